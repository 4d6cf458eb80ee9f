using System.Text.RegularExpressions;
using QZEngine.Testing;

namespace Kelvaro.Tests.Languages;

/// <summary>Holds the shipped translation tables against each other.</summary>
public sealed partial class ShippedTextTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static IReadOnlyDictionary<string, string>[] Translations => [Language_DE.txt, Language_FR.txt];

    [GeneratedRegex(@"\{\{.*?\}\}|<.*?>")]
    private static partial Regex PlaceholderOrTag { get; }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_language_gives_the_same_keys_once_each()
    {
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
        var mismatches =
            from table in Translations
            from english in Language_EN.txt
            let translated = table.GetValueOrDefault(english.Key, english.Value)
            where !Markup(translated).SetEquals(Markup(english.Value)) || (translated == "") != (english.Value == "")
            select $"{english.Key}: {translated}";

        Assert.Empty(mismatches);
    }

    [Fact]
    public void Keys_that_the_code_puts_together_exist()
    {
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
            "Settings.Language.EN", "Settings.Language.DE", "Settings.Language.FR", "MenuButton_Shop", "EventLog.SeasonTitle", "Error",
        ];

        Assert.Empty(keys.Except(Language_EN.txt.Keys));
    }

    private static HashSet<string> Markup(string text) => [.. PlaceholderOrTag.Matches(text).Select(match => match.Value)];

    private static IEnumerable<string> Numbered(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => prefix + number);
}
