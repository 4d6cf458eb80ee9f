/*
 * Keeps one merged dictionary per language for each stage. Of looks there first and calls Read on
 * a miss; Read parses the files one by one and passes each root to AddEntries. Unusable files and
 * entries are logged and skipped, so a table can lack keys.
 */
using System.Text.Json;

namespace Kelvaro;

/// <summary>Reads a language's table on first use: the union of the JSON files in its folder under "texts".</summary>
internal sealed class TranslationTables
{
    private readonly Dictionary<string, Dictionary<string, string>> byLanguage = [];

    public static IReadOnlyDictionary<string, string> Of(string language)
    {
        var stage = Stage.Current;
        var tables = stage.Local<TranslationTables>().byLanguage;
        if (!tables.TryGetValue(language, out var table))
            tables[language] = table = Read(stage.Platform.Assets, language);
        // Later calls return this same instance, and MainMenuController compares tables by
        // reference to decide whether to retranslate.
        return table;
    }

    private static Dictionary<string, string> Read(AssetFolder assets, string language)
    {
        Dictionary<string, string> table = [];
        foreach (string file in assets.List($"texts/{language}", "*.json"))
        {
            try
            {
                using var stream = File.OpenRead(assets.Require(file));
                using var document = JsonDocument.Parse(stream);
                // A root that is no object makes EnumerateObject throw InvalidOperationException,
                // caught below.
                AddEntries(table, document.RootElement, file);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or IOException)
            {
                Log.Error($"{file} is not a table of texts: {exception.Message}");
            }
        }

        return table;
    }

    private static void AddEntries(Dictionary<string, string> table, JsonElement entries, string file)
    {
        foreach (var entry in entries.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
                Log.Error($"{file}: \"{entry.Name}\" is not a text.");
            else if (!table.TryAdd(entry.Name, entry.Value.GetString()!))
                Log.Error($"{file}: \"{entry.Name}\" is given twice.");
        }
    }
}
