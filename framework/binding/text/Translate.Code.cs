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

        var values = TranslationPass.PlaceholdersIn(text)
            .ConvertAll(written => new Replacement(Placeholder.Parse(written), ValueOf(written)));
        values.AddRange(replacements?.Select(given => new Replacement(Placeholder.Parse(given.Key), given.Value)) ?? []);
        return new TranslationPass(values).Run(text);

        string? ValueOf(string written) => replacements?.GetValueOrDefault(written)
            ?? replacements?.LastOrDefault(given => written.Contains(given.Key, StringComparison.Ordinal)).Value;
    }

    public static string DoTranslate(string key, string replaceKey, string replaceValue) =>
        DoTranslate(key, new Dictionary<string, string> { [replaceKey] = replaceValue });

    /// <summary>
    /// A text that is already looked up, with one placeholder filled in and the sections of that placeholder decided, so
    /// that "[coins=1 coin][coins>1 coins]" follows the number. Other placeholders stay as they are.
    /// </summary>
    public static string FillIn(string text, string name, string? value) =>
        new TranslationPass([new Replacement(Placeholder.Parse(name), value)]).Run(text);

    private static string Missing(string key) => $"!!{key}!!";
}
