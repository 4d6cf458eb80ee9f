using System.Globalization;
using System.Text;

namespace QZEngine.Tests;

public sealed class BidiTests
{
    /// <summary>The conformance cases of the Unicode project, as Debian's unicode-data package installs them.</summary>
    private const string CharacterTests = "/usr/share/unicode/BidiCharacterTest.txt";

    /// <summary>
    /// Every case of the Unicode project's own test that the game can lay out: those without explicit embeddings,
    /// overrides or isolates, whose paragraph takes the direction of its first strong character.
    /// </summary>
    [OnLinuxFact]
    public void The_Unicode_conformance_cases_are_resolved_and_ordered_as_given()
    {
        Assert.True(File.Exists(CharacterTests), $"{CharacterTests} is missing: scripts/install-system-packages installs it.");

        var invariant = CultureInfo.InvariantCulture;
        int run = 0;
        List<string> wrong = [];
        foreach (string line in File.ReadLines(CharacterTests))
        {
            if (line.StartsWith('#') || line.Split(';') is not [var points, var direction, var paragraph, var levels, var order])
                continue;
            var runes = Array.ConvertAll(points.Split(' '), point => new Rune(Convert.ToInt32(point, 16)));
            bool rightToLeft = direction == "1";
            if (runes.Any(rune => rune.Value is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069)
                || (direction != "2" && FirstStrong(runes, rightToLeft) != paragraph))
                continue;

            run++;
            var (resolved, bases, seen) = (new byte[runes.Length], new byte[runes.Length], new int[runes.Length]);
            Bidi.Resolve(runes, resolved, bases, rightToLeft);
            Bidi.Reorder(resolved, seen);
            string[] expected = levels.Split(' ');
            string got = string.Join(' ', resolved.Select((level, i) => expected[i] == "x" ? "x" : level.ToString(invariant)));
            string gotOrder = string.Join(' ', seen.Where(i => expected[i] != "x"));
            if ((got, gotOrder, bases[0].ToString(invariant)) != (levels, order, paragraph))
                wrong.Add($"{line} -> {got};{gotOrder}");
        }

        Assert.True(run > 40_000, $"Only {run} cases could be laid out.");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {run} cases differ:\n{string.Join('\n', wrong.Take(20))}");

        static string FirstStrong(Rune[] runes, bool rightToLeft) =>
            runes.Select(Bidi.ClassOf).FirstOrDefault(type => type is BidiClass.L or BidiClass.R or BidiClass.AL,
                rightToLeft ? BidiClass.R : BidiClass.L) == BidiClass.L ? "0" : "1";
    }

    /// <summary>Levels are digits, one for each character; the order is the line as it is seen, from the left.</summary>
    [Theory]
    [InlineData("Ada", false, "000", "Ada")]
    [InlineData("אבג", false, "111", "גבא")]
    [InlineData("Ada אבג Bo", false, "0000111000", "Ada גבא Bo")]
    [InlineData("אבג 12.50", false, "111122222", "12.50 גבא")]
    [InlineData("אבג -12%", false, "11111222", "12%- גבא")]
    [InlineData("عدد ١٢", false, "111122", "١٢ ددع")]
    [InlineData("عدد 12", false, "111122", "12 ددع")]
    [InlineData("Ada 12 אבג", false, "0000000111", "Ada 12 גבא")]
    [InlineData("(אבג)!", false, "111111", "!)גבא(")]
    [InlineData("Ada (אבג)", false, "000001110", "Ada (גבא)")]
    [InlineData("\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD", false, "1111111", "\u05DD\u05B9\u05D5\u05DC\u05C1\u05B8\u05E9")]
    [InlineData("12", true, "22", "12")]
    [InlineData("!?", true, "11", "?!")]
    [InlineData("אב\nAb", false, "11100", "\nבאAb")]
    [InlineData("Ada אבג ", false, "00001110", "Ada גבא ")]
    [InlineData("אבג Ada ", false, "11112221", " Ada גבא")]
    public void Directions_are_resolved_and_lines_ordered(string text, bool rightToLeft, string levels, string seen) =>
        AssertOrdered(text, rightToLeft, levels, seen);

    /// <summary>
    /// Hebrew and Arabic letters stand for the capitals of the algorithm's own examples. The brackets are listed in
    /// the order of the characters; a line seen right to left shows them mirrored.
    /// </summary>
    [Theory]
    [InlineData("אב(גד[&ef]!)gh", "11111112211122", "gh)!]ef&[דג(בא")]
    [InlineData("عربي book(s)", "111112222222", "book(s) يبرع")]
    [InlineData("Ada vs. سميرة (2 castles)", "0000000011111002000000000", "Ada vs. ةريمس (2 castles)")]
    [InlineData("גיא [GG] 3-1", "111112211222", "3-1 ]GG[ איג")]
    [InlineData("א(ב)\u0301c", "111112", "c\u0301)ב(א")]
    [InlineData("a(b[א)ג]", "00001010", "a(b[א)ג]")]
    [InlineData("א\u2329b\u3009c \u3008d\u232A", "112122222", "c \u3008d\u232A\u3009b\u2329א")]
    public void Brackets_take_one_direction_as_a_pair(string text, string levels, string seen) =>
        AssertOrdered(text, rightToLeft: false, levels, seen);

    /// <summary>Among them are letters that players type and that were once read in the wrong class.</summary>
    [Theory]
    [InlineData("A\u00E9\u02BB\u02D0\u0E01", "L")]
    [InlineData("\u05D0\u05FF\u07C0\uFB1D", "R")]
    [InlineData("\u0628\u08A0\uFD3D\uFEFC", "AL")]
    [InlineData("5\u00B2\u06F5\uFF15", "EN")]
    [InlineData("\u0660\u0600\u08E2", "AN")]
    [InlineData("\u0301\u064E\u05B8\u20DD", "NSM")]
    [InlineData("\u200D\u00AD\u202B\u2066\uFEFF", "BN")]
    [InlineData(" \u2003\u3000", "WS")]
    [InlineData("%\u00B0\u20AC\u066A", "ET")]
    [InlineData("+-\u207A", "ES")]
    [InlineData(",.:/\u00A0", "CS")]
    [InlineData("!(\u02B9\u02C2\u02CF\u02D2\uFD3E\uFD3F\u2605", "ON")]
    [InlineData("\n\r\u2029", "B")]
    [InlineData("\t\u001F", "S")]
    public void Each_character_has_the_class_that_the_Unicode_data_gives_it(string characters, string expected) =>
        Assert.All(characters.EnumerateRunes(), rune =>
            Assert.Equal((rune.Value, expected), (rune.Value, Bidi.ClassOf(rune).ToString())));

    private static void AssertOrdered(string text, bool rightToLeft, string levels, string seen)
    {
        var runes = text.EnumerateRunes().ToArray();
        var resolved = new byte[runes.Length];
        Bidi.Resolve(runes, resolved, new byte[runes.Length], rightToLeft);
        var order = new int[runes.Length];
        Bidi.Reorder(resolved, order);

        Assert.Equal(levels, string.Concat(resolved));
        Assert.Equal(seen, string.Concat(order.Select(i => runes[i])));
    }
}
