using System.Collections.ObjectModel;
using QZFramework;

namespace Kelvaro;

/// <summary>Holds the translation table that the screens read their texts from.</summary>
public static class Language
{
    /// <summary>The active table, from key to text. Empty until the first <see cref="Select"/>.</summary>
    public static IReadOnlyDictionary<string, string> txt => Stage.Current.Local<Selection>().table;

    /// <summary>Whether the system language has a table other than the English one.</summary>
    public static bool hasLocalizedTable => localizedTable is not null;

    /// <summary>The system language's code in capitals when it has its own table, as in "DE", otherwise "EN".</summary>
    public static string LocalizedCode => hasLocalizedTable ? Stage.Current.Platform.Device.Language.ToUpperInvariant() : "EN";

    private static IReadOnlyDictionary<string, string>? localizedTable => Stage.Current.Platform.Device.Language switch
    {
        "de" => Language_DE.txt,
        "fr" => Language_FR.txt,
        _ => null,
    };

    /// <summary>
    /// Activates the system language's table, or the English one when there is none or the player prefers it, for the
    /// bindings too.
    /// </summary>
    public static void Select(bool useLocalizedLanguage = true)
    {
        var table = (useLocalizedLanguage ? localizedTable : null) ?? Language_EN.txt;
        Config.language = Stage.Current.Local<Selection>().table = table;
    }

    private sealed class Selection
    {
        public IReadOnlyDictionary<string, string> table = ReadOnlyDictionary<string, string>.Empty;
    }
}

/// <summary>The English texts, which also stand in for those that another table lacks.</summary>
public static class Language_EN
{
    public static IReadOnlyDictionary<string, string> txt => TranslationTables.Of("en");
}

/// <summary>The German texts.</summary>
public static class Language_DE
{
    public static IReadOnlyDictionary<string, string> txt => TranslationTables.Of("de");
}

/// <summary>The French texts.</summary>
public static class Language_FR
{
    public static IReadOnlyDictionary<string, string> txt => TranslationTables.Of("fr");
}
