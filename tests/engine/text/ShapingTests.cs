/*
 * Checks that shaped words are kept and shared across keystrokes, within a byte budget and between
 * threads. Sharing is proved by reference, since equal glyphs in a fresh run would mean the
 * shaping was done twice. Set goes through the typesetter, while Shape asks the face directly.
 */
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace QZEngine.Tests;

public sealed class ShapingTests
{
    private static readonly Face Regular = Font.Regular[FontStyle.Normal];

    [Fact]
    public void Typing_a_line_shapes_only_the_word_that_a_key_changes()
    {
        var typed = new[] { "Well ", "Well p", "Well pl", "Well pla" }.Select(Set).ToList();

        // The word in front keeps its glyph array, while index 5, the first letter after "Well ",
        // gets a new one when "p" becomes "pl".
        Assert.All(typed.Skip(1), letters => Assert.Same(GlyphsOf(typed[0][0]), GlyphsOf(letters[0])));
        Assert.NotSame(GlyphsOf(typed[1][5]), GlyphsOf(typed[2][5]));
        Assert.Equal(typed[3][5].Width, Set("pla")[0].Width);
    }

    [Fact]
    public void Shaped_runs_are_kept_within_their_bytes_and_those_unused_for_longest_go_first()
    {
        var greeting = Shape("Well played");
        var oldLine = Shape($"0 {new string('x', 400)}");
        for (int line = 1; line <= 25_000; line++)
        {
            Shape($"{line} castles, {line % 7} lanes and a bid of {line % 13}");
            // Asking again every 100 lines keeps the greeting in recent use, while oldLine is left
            // to age out.
            if (line % 100 == 0)
                Assert.Same(greeting, Shape("Well played"));
        }

        Assert.NotSame(oldLine, Shape($"0 {new string('x', 400)}"));
        Assert.InRange(Face.KeptBytes, 1, Face.MostKeptBytes);
    }

    [Fact]
    public void Threads_that_shape_the_same_words_at_once_share_one_run_of_each()
    {
        // Fresh GUIDs make words that no earlier test has shaped, so the threads meet on runs that
        // are not there yet.
        string[] words = [.. Enumerable.Range(0, 300).Select(word => $"{Guid.NewGuid():N} ")];
        var shaped = new ShapedRun[8][];

        Parallel.For(0, shaped.Length, thread => shaped[thread] = [.. words.Select(Shape)]);

        Assert.All(shaped, runs => Assert.Equal(shaped[0], runs, ReferenceEqualityComparer.Instance));
        Assert.Equal(shaped[0], words.Select(Shape), ReferenceEqualityComparer.Instance);
    }

    private static ShapedRun Shape(string text) =>
        Regular.Shape($">{text}", [.. text.EnumerateRunes().Select(rune => rune.Value)], Script.Latin);

    private static Letter[] Set(string text)
    {
        var style = new TextStyle(20, FontStyle.Normal);
        return Typesetter.Set([.. text.EnumerateRunes().Select((rune, i) => new StyledRune(rune, i, style))], Font.Regular);
    }

    /// <summary>
    /// Unwraps the array behind a letter's glyph memory, so that letters of one run can be matched
    /// by reference.
    /// </summary>
    private static ShapedGlyph[]? GlyphsOf(Letter letter) =>
        MemoryMarshal.TryGetArray(letter.Glyphs, out var glyphs) ? glyphs.Array : null;
}
