using System.Globalization;
using System.Text.RegularExpressions;

namespace QZFramework;

/// <summary>
/// Fills in one translated text. Sections are decided first and values inserted last, in a single sweep, so that
/// nothing a value holds is ever taken for a placeholder, a section or a tag.
/// </summary>
internal sealed partial class TranslationPass(IReadOnlyList<Replacement> replacements, Component? owner = null)
{
    private readonly Dictionary<string, float> sectionValues = [];

    /// <summary>The frames between refreshes that an inline filter asked for; 0 when none did.</summary>
    public int needsUpdateInterval { get; private set; }

    /// <summary>The placeholders left in the text because their filter needs a label of its own, or does not exist.</summary>
    public List<Deferred> deferred { get; } = [];

    [GeneratedRegex(@"\{\{([A-Za-z0-9\-|,._]+)\}\}")]
    private static partial Regex PlaceholderForm { get; }

    /// <summary>As in "[n=1 card]", "[n=2-4 few]" and "[n%10>1 many]".</summary>
    [GeneratedRegex(@"\[(?<name>[\w.]+)(?:%(?<modulus>\d+))?(?<operator>[^\w.%\]])(?<from>\d)(?:-(?<to>\d))?"
        + @"[^\]](?<content>[^\]]*)(?<end>\])?")]
    private static partial Regex SectionForm { get; }

    /// <summary>The texts between double braces, in order and with repeats.</summary>
    public static List<string> PlaceholdersIn(string text) =>
        [.. PlaceholderForm.Matches(text).Select(match => match.Groups[1].Value)];

    public string Run(string text)
    {
        int growth = 0;
        return PlaceholderForm.Replace(SectionForm.Replace(text, section => Decide(section, text)), match =>
        {
            if (Find(Placeholder.Parse(match.Groups[1].Value)) is not { } replacement)
                return match.Value;

            string? shown = Format(replacement);
            if (shown is null)
                deferred.Add(new Deferred(match.Index + growth, match.Length, replacement));
            growth += (shown?.Length ?? match.Length) - match.Length;
            return shown ?? match.Value;
        });
    }

    private Replacement? Find(Placeholder written)
    {
        Replacement? namesake = null;
        foreach (var replacement in replacements)
        {
            if (replacement.Placeholder == written)
                return replacement;
            if (replacement.Placeholder.Name == written.Name)
                namesake ??= written.Filter is null ? replacement : replacement with { Placeholder = written };
        }

        return namesake;
    }

    /// <returns>Null when the value cannot be shown inline.</returns>
    private string? Format(Replacement replacement)
    {
        string value = Markup.Escape(replacement.Value ?? "");
        if (replacement.Placeholder.Filter is not { } call)
            return value;
        if (FilterRegistry.ByShortName.GetValueOrDefault(call.ShortName) is not { Inlineable: true } filter)
            return null;

        if (needsUpdateInterval == 0)
            needsUpdateInterval = filter.NeedsUpdateInterval;
        return filter.FilterInput(new FilterInput(value == "" ? replacement.Placeholder.Name : value, call, owner));
    }

    private string Decide(Match section, string text)
    {
        var parts = section.Groups;
        string name = parts["name"].Value;
        if (Find(new Placeholder(name, null)) is not { } replacement)
            return section.Value;
        if (!parts["end"].Success)
            throw new FormatException($"A section of \"{text}\" is not closed.");

        // What a modulus leaves is what the later sections of the same name see, unless it left nothing to compare.
        if ((!sectionValues.TryGetValue(name, out float number) || number == 0)
            && Format(replacement) is var value && !float.TryParse(value, out number))
            Log.Info($"Can't convert {value} in {text} to float");
        if (parts["modulus"].Success)
            sectionValues[name] = number %= int.Parse(parts["modulus"].Value, CultureInfo.InvariantCulture);

        int from = int.Parse(parts["from"].Value, CultureInfo.InvariantCulture);
        bool kept = parts["operator"].Value switch
        {
            "=" => number >= from
                && number <= (parts["to"].Success ? int.Parse(parts["to"].Value, CultureInfo.InvariantCulture) : from),
            ">" => number > from,
            "<" => number < from,
            _ => true,
        };
        return kept ? parts["content"].Value : "";
    }

    /// <summary>A placeholder that is still in the text, with the place of its braces.</summary>
    internal readonly record struct Deferred(int Position, int Length, Replacement Replacement);
}
