/*
 * Compares the English, German and French text tables key by key and checks each for wording rules
 * of its own language. English is the reference: Translations holds only the other two, and tests
 * that cover all three prepend it. Most tests build a query that yields the offending entries as
 * "key: text" and assert that it is empty, so a failure lists the faults together. The regular
 * expressions at the end decide what counts as a word, a link, loose punctuation or the start of a
 * counted section.
 */
using System.Text.RegularExpressions;
using QZEngine.Testing;

namespace Kelvaro.Tests.Languages;

/// <summary>Holds the shipped translation tables against each other.</summary>
public sealed partial class ShippedTextTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static IReadOnlyDictionary<string, string>[] Translations => [Language_DE.txt, Language_FR.txt];

    /// <summary>
    /// Both parts match lazily, so two placeholders or tags in one text are found separately and
    /// the words between them are not swallowed.
    /// </summary>
    [GeneratedRegex(@"\{\{.*?\}\}|<.*?>")]
    private static partial Regex PlaceholderOrTag { get; }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_language_gives_the_same_keys_once_each()
    {
        // Except works one way only, so it runs in both directions to find missing and surplus
        // keys. A key given twice cannot show up in a dictionary; loading reports it as an error,
        // which is why the host's errors are checked after the tables have been read.
        Assert.All(Translations, table =>
        {
            Assert.Empty(Language_EN.txt.Keys.Except(table.Keys));
            Assert.Empty(table.Keys.Except(Language_EN.txt.Keys));
        });
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Translations_keep_the_placeholders_and_tags_and_are_not_left_blank()
    {
        // A missing key falls back to the English text and passes here, as the comparison of keys
        // already catches it. Markup is compared as a set, so a translation may reorder or repeat
        // a placeholder but not lose, add or rename one.
        var mismatches =
            from table in Translations
            from english in Language_EN.txt
            let translated = table.GetValueOrDefault(english.Key, english.Value)
            where !Markup(translated).SetEquals(Markup(english.Value)) || (translated == "") != (english.Value == "")
            select $"{english.Key}: {translated}";

        Assert.Empty(mismatches);
    }

    [Fact]
    public void A_sentence_is_not_left_in_English()
    {
        // An equal text counts as untranslated from three words on, or from two if it ends in a
        // full stop, so short names and labels may be the same in both languages. Markup becomes a
        // space first, which keeps its letters out of the count and the words around it apart.
        var untranslated =
            from table in Translations
            from english in Language_EN.txt
            let words = Word.Matches(PlaceholderOrTag.Replace(english.Value, " ")).Count
            where table.GetValueOrDefault(english.Key) == english.Value
                && (words >= 3 || (words == 2 && english.Value.TrimEnd().EndsWith('.')))
            select $"{english.Key}: {english.Value}";

        Assert.Empty(untranslated);
    }

    [Fact]
    public void French_sets_a_no_break_space_before_two_part_punctuation_and_curls_its_apostrophes()
    {
        // Links and tags turn into an ordinary space before the check. A mark directly after a
        // closing tag therefore counts as loose, even if a no-break space stands inside the tag.
        var slips =
            from text in Language_FR.txt
            let shown = LinkOrTag.Replace(text.Value, " ")
            where LooseDoublePunctuation.IsMatch(shown) || shown.Contains('\'')
            select $"{text.Key}: {text.Value}";

        Assert.Empty(slips);
    }

    [Fact]
    public void Keys_that_the_code_puts_together_exist()
    {
        // These keys are composed at run time, so a search for the whole key would not find its
        // use. Card ids run from 1 to 55 without 33, and a new card, phase or tutorial step needs
        // its number or name added here; the effect times follow their enum.
        int[] cards = [.. Enumerable.Range(1, 55).Except([33])];
        string[] keys =
        [
            .. cards.Select(id => $"Name_{id}"),
            .. cards.Select(id => $"Description_{id}"),
            .. Enum.GetNames<Shared.Card.EffectType>().Select(time => $"EffectTime_{time}"),
            .. Numbered("Tutorial.1_", 0, 32),
            .. Numbered("Tutorial.1_Task", 1, 5),
            .. Numbered("AiPlayer_", 0, 6),
            .. Numbered("MenuButton_", 0, 4),
            .. Numbered("Victory.XpType_", 0, 3),
            .. Numbered("MonitizationOption.Title_", 1, 4),
            .. Numbered("MonitizationOption.Description_", 1, 4),
            .. new[] { 2, 25, 26, 28 }.Select(id => $"Tutorial.1_Task6_{id}"),
            .. new[] { "Income", "Recruitment1", "Deployment", "Score", "ActivePlayerChanged" }.Select(phase => $"Phase_{phase}"),
            "Settings.Language.EN", "Settings.Language.DE", "Settings.Language.FR", "MenuButton_Shop", "EventLog.SeasonTitle",
            "Error",
        ];

        // Only English is checked, because the comparison of keys holds the other tables to the
        // same set.
        Assert.Empty(keys.Except(Language_EN.txt.Keys));
    }

    [Fact]
    public void The_labels_of_single_keys_stand_in_every_language_without_a_placeholder()
    {
        string[] labels = ["OutOfTime", "NoConnection", "WrongVersion", "Yes", "No", "Shard", "Shards", "NoConnection.Discord",
            "Unlock", "Unlock.Question"];

        // A missing key has to survive as null to be reported; indexing the table would throw at
        // the first one and hide the rest.
        var faults =
            from table in Translations.Prepend(Language_EN.txt)
            from key in labels
            let text = table.GetValueOrDefault(key)
            where text is null || text.Contains("{{", StringComparison.Ordinal)
            select $"{key}: {text ?? "missing"}";

        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("en", "practice", "training|exercise")]
    [InlineData("de", "training", "übung")]
    [InlineData("fr", "entraîn", "exercice|pratique")]
    public void The_practice_match_goes_by_one_name_in_each_language(string language, string name, string others)
    {
        var table = language switch { "de" => Language_DE.txt, "fr" => Language_FR.txt, _ => Language_EN.txt };
        string[] naming = ["Game.Practice", "Game.HotSeat", "Settings.FightAgainsAI", "Victory.NoXp"];

        // The condition splits the table in two: the four naming keys must contain the chosen
        // name, and all other texts must avoid its rivals. The names are matched as parts of words
        // without regard to case, so "entraîn" also covers "Entraînement".
        var strays =
            from text in table
            where naming.Contains(text.Key) ? !text.Value.Contains(name, StringComparison.OrdinalIgnoreCase)
                : Regex.IsMatch(text.Value, others, RegexOptions.IgnoreCase)
            select $"{text.Key}: {text.Value}";

        Assert.Empty(strays);
    }

    /// <summary>
    /// The singular differs by language: zero takes the plural in English ("0 coins") but the
    /// singular in French ("0 pièce").
    /// </summary>
    [Theory]
    [InlineData("en", "PhaseDescription_Recruitment2_OtherBid", "coins", "1", "Opponent placed 1 coin.")]
    [InlineData("en", "PhaseDescription_Recruitment2", "coins", "0", "Want to take this card for 0 coins?")]
    [InlineData("en", "PhaseDescription_Recruitment2", "coins", "12", "Want to take this card for 12 coins?")]
    [InlineData("de", "PhaseDescription_Recruitment2_OtherBid", "coins", "1", "Gegner hat 1 Münze gesetzt.")]
    [InlineData("de", "PhaseDescription_Recruitment2", "coins", "3", "Willst du die Karte für 3 Münzen abnehmen?")]
    [InlineData("fr", "PhaseDescription_Recruitment2", "coins", "1", "Voulez-vous cette carte pour 1 pièce\u00a0?")]
    [InlineData("fr", "PhaseDescription_Recruitment2_OtherBid", "coins", "0", "Votre adversaire a placé 0 pièce.")]
    [InlineData("fr", "PhaseDescription_Recruitment2_OtherBid", "coins", "2", "Votre adversaire a placé 2 pièces.")]
    [InlineData("en", "Payment.YouHave2", "amount", "1", "1 Shard")]
    [InlineData("en", "Payment.YouHave2", "amount", "300", "300 Shards")]
    [InlineData("fr", "Payment.YouHave2", "amount", "1", "1 Éclat")]
    [InlineData("en", "Payment.PromoCode.Result", "amount", "1", "You received 1 shard.")]
    [InlineData("en", "MonitizationOption.Duration", "hours", "1", "1 hour left")]
    [InlineData("de", "MonitizationOption.Duration", "hours", "1", "1 Stunde verbleibend")]
    [InlineData("fr", "MonitizationOption.Duration", "hours", "5", "5 heures restantes")]
    public void A_count_chooses_its_words(string language, string key, string placeholder, string count, string shown)
    {
        var table = language switch { "de" => Language_DE.txt, "fr" => Language_FR.txt, _ => Language_EN.txt };
        Assert.Equal(shown, QZFramework.Translate.FillIn(table[key], (placeholder, count)));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Every_section_counts_a_placeholder_of_its_own_text()
    {
        // A section such as [n=1 coin] yields the name n, and the same text must then contain
        // {{n}}. The doubled braces in the interpolated string stand for literal ones around that
        // name.
        var strays =
            from table in Translations.Prepend(Language_EN.txt)
            from text in table
            from section in SectionStart.Matches(text.Value)
            where !text.Value.Contains($"{{{{{section.Groups[1].Value}}}}}", StringComparison.Ordinal)
            select $"{text.Key}: {text.Value}";

        Assert.Empty(strays);
    }

    /// <summary>
    /// Single letters do not count as words, so "a" or a lone initial does not push a label over
    /// the limit.
    /// </summary>
    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Word { get; }

    // An address is no French text, and neither is the inside of a tag.
    [GeneratedRegex(@"<.*?>|\S*/\S*")]
    private static partial Regex LinkOrTag { get; }

    /// <summary>
    /// A preceding "!" or "?" is allowed so that only the first mark of "?!" needs the no-break
    /// space. A mark at the very start of a text matches as loose.
    /// </summary>
    [GeneratedRegex(@"(?<![\u00a0!?])[!?;:]")]
    private static partial Regex LooseDoublePunctuation { get; }

    /// <summary>
    /// The operator must follow the name directly, so square brackets around ordinary words are not
    /// taken for a section.
    /// </summary>
    [GeneratedRegex(@"\[(\w+)[%=<>]")]
    private static partial Regex SectionStart { get; }

    private static HashSet<string> Markup(string text) => [.. PlaceholderOrTag.Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Both ends are included: 0 to 32 gives 33 keys.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => prefix + number);
}
