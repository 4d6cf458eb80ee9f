namespace QZFramework;

// The same translation, for code.
public partial class Translate
{
    /// <summary>The translated text with its placeholders filled; for a key that the table lacks, the key between "!!".</summary>
    /// <param name="replacements">Values by placeholder name. A placeholder without a value is removed.</param>
    public static string DoTranslate(string key, IReadOnlyDictionary<string, string>? replacements = null)
    {
        if (!Config.language.TryGetValue(key, out string? text))
            return Missing(key);

        return FillIn(text, [
            .. TranslationPass.PlaceholdersIn(text).Select(written => (written, ValueOf(written))),
            .. replacements?.Select(given => (given.Key, (string?)given.Value)) ?? []]);

        string? ValueOf(string written) => replacements?.GetValueOrDefault(written)
            ?? replacements?.LastOrDefault(given => written.Contains(given.Key, StringComparison.Ordinal)).Value;
    }

    public static string DoTranslate(string key, string replaceKey, string replaceValue) =>
        DoTranslate(key, new Dictionary<string, string> { [replaceKey] = replaceValue });

    /// <summary>
    /// A text that is already looked up, with the given placeholders filled in and their sections decided, so that
    /// "[coins=1 coin][coins>1 coins]" follows the number. Other placeholders stay as they are. Each value is inserted
    /// as it stands: its tags are not read, and nothing in it is taken for a placeholder.
    /// </summary>
    /// <param name="values">Values by placeholder, written without the braces, as in <c>("name", "Ada")</c>.</param>
    public static string FillIn(string text, params IEnumerable<(string Placeholder, string? Value)> values) =>
        new TranslationPass([.. values.Select(given => new Replacement(Placeholder.Parse(given.Placeholder), given.Value))])
            .Run(text);

    private static string Missing(string key) => $"!!{key}!!";
}
