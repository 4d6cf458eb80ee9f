namespace QZEngine.Tests;

public sealed class BidiTests
{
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
    public void Directions_are_resolved_and_lines_ordered(string text, bool rightToLeft, string levels, string seen)
    {
        var runes = text.EnumerateRunes().ToArray();
        var resolved = new byte[runes.Length];
        Bidi.Resolve([.. runes.Select(Bidi.ClassOf)], resolved, new byte[runes.Length], rightToLeft);
        var order = new int[runes.Length];
        Bidi.Reorder(resolved, order);

        Assert.Equal(levels, string.Concat(resolved));
        Assert.Equal(seen, string.Concat(order.Select(i => runes[i])));
    }
}
