using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvaro.Desktop;

/// <summary>The device settings, as one flat JSON object in the data folder.</summary>
internal sealed class SettingsFile(DataFolder data) : MemorySettings
{
    private const string FileName = "settings.json";

    /// <summary>A file that could be neither read nor set aside is left alone.</summary>
    private bool maySave = true;

    /// <summary>Reads the file. A damaged one is set aside, and the defaults apply.</summary>
    public void Load()
    {
        if (!File.Exists(data[FileName]))
            return;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(data[FileName]));
            foreach (var entry in document.RootElement.EnumerateObject())
                Values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetInt32();
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException || DataFolder.IsFileTrouble(exception))
        {
            Values.Clear();
            SetAside(exception.Message);
        }
    }

    protected override void OnChanged()
    {
        var json = new JsonObject();
        foreach (var (key, value) in Values)
            json[key] = value is int number ? number : (string)value;

        if (maySave)
            data.Write(FileName, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private void SetAside(string reason)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => data[$"settings.damaged-{n}.json"]).First(path => !Path.Exists(path));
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
}
