using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvaro.Desktop;

/// <summary>The device settings, as one flat JSON object in the data folder. Each entry is a text or a whole number.</summary>
internal sealed class SettingsFile(DataFolder data) : MemorySettings
{
    private const string FileName = "settings.json";

    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    /// <summary>A file that could be neither read nor set aside is left alone.</summary>
    private bool maySave = true;

    /// <summary>
    /// Reads the file. A file that is no JSON object is set aside whole, and the defaults apply; of one that is, only the
    /// entries that are neither a text nor a whole number are set aside, and the others hold. An entry of the other kind
    /// than the game reads it as goes aside when it is first read.
    /// </summary>
    public void Load()
    {
        if (!File.Exists(data[FileName]))
            return;

        var unreadable = new JsonObject();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(data[FileName]));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (Read(entry.Value) is { } value)
                    Values[entry.Name] = value;
                else
                    unreadable[entry.Name] = JsonNode.Parse(entry.Value.GetRawText());
            }
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || DataFolder.IsFileTrouble(exception))
        {
            Values.Clear();
            SetAside(exception.Message);
            return;
        }

        if (unreadable.Count > 0)
            SetAsideEntries(unreadable, "could not be read");
    }

    protected override void OnMistyped(string key)
    {
        object value = Values[key];
        Values.Remove(key);
        SetAsideEntries(
            new JsonObject { [key] = value is int number ? number : (string)value },
            value is int ? "held a number where a text belongs" : "held a text where a whole number belongs");
    }

    protected override void OnChanged()
    {
        var json = new JsonObject();
        foreach (var (key, value) in Values)
            json[key] = value is int number ? number : (string)value;

        if (maySave)
            data.Write(FileName, json.ToJsonString(indented));
    }

    private static object? Read(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt32(out int number) => number,
        _ => null,
    };

    private string NextAside() =>
        Enumerable.Range(1, int.MaxValue).Select(n => data[$"settings.damaged-{n}.json"]).First(path => !Path.Exists(path));

    private void SetAside(string reason)
    {
        string aside = NextAside();
        try
        {
            File.Move(data[FileName], aside);
            Log.Warning($"The settings could not be read ({reason}) and were set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            maySave = false;
            Log.Error($"The settings could not be read ({reason}), so changes will not be saved.");
        }
    }

    /// <summary>The entries go aside in a file of their own, and the settings are written without them.</summary>
    private void SetAsideEntries(JsonObject entries, string trouble)
    {
        string aside = NextAside();
        string names = string.Join(", ", entries.Select(entry => entry.Key));
        data.Write(Path.GetFileName(aside), entries.ToJsonString(indented));
        if (!File.Exists(aside))
        {
            maySave = false;
            Log.Error($"The settings {names} {trouble}, so changes will not be saved.");
            return;
        }

        Log.Warning($"The settings {names} {trouble} and were set aside as {Path.GetFileName(aside)}.");
        OnChanged();
    }
}
