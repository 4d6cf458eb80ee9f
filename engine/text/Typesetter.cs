using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace QZEngine;

/// <summary>
/// Sets characters as letters: finds the typeface for each, resolves the directions, and shapes each run of one
/// typeface, script and direction.
/// </summary>
internal static class Typesetter
{
    private const int OnStack = 128;

    /// <param name="rightToLeft">The direction of a paragraph without a strong character.</param>
    public static Letter[] Set(IReadOnlyList<StyledRune> characters, Font font, bool rightToLeft = false)
    {
        int count = characters.Count;
        var (letters, runes, levels, bases) = (new Letter[count], new Rune[count], new byte[count], new byte[count]);
        for (int i = 0; i < count; i++)
            runes[i] = characters[i].Rune;
        Bidi.Resolve(runes, levels, bases, rightToLeft);

        var faces = new Face?[count];
        for (int i = 0; i < count; i++)
            faces[i] = FaceOf(characters[i], i > 0 ? faces[i - 1] : null, font);

        for (int start = 0, end; start < count; start = end)
        {
            var (face, script) = (faces[start], ScriptOf(characters[start].Rune));
            for (end = start + 1; face is not null && end < count && faces[end] == face && levels[end] == levels[start]; end++)
            {
                var own = ScriptOf(characters[end].Rune);
                if (own != Script.Common && script != Script.Common && own != script)
                    break;
                script = script == Script.Common ? own : script;
            }

            if (face is null)
                letters[start] = new Letter(characters[start].Rune, characters[start].Index, characters[start].Style, null,
                    default, 0, levels[start], bases[start]);
            else
                ShapeWords(characters, start, end, face, script, letters, levels, bases);
        }

        return letters;
    }

    /// <summary>
    /// Null for a control character, which is never drawn.
    /// A mark or a joiner keeps to the face of the character before it.
    /// </summary>
    private static Face? FaceOf(StyledRune character, Face? before, Font font)
    {
        var (rune, _, style) = character;
        var category = Rune.GetUnicodeCategory(rune);
        if (rune.Value == '\t')
            return font[style.FontStyle];
        if (category == UnicodeCategory.Control)
            return null;

        bool attached = !ShapedRun.StartsCharacter(rune.Value) && before is not null;
        if (attached && (category == UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F || before!.Covers(rune)))
            return before;
        return font[style.FontStyle].For(rune);
    }

    /// <summary>Common and inherited characters, such as spaces and marks, go with the script of their neighbours.</summary>
    private static Script ScriptOf(Rune rune) =>
        UnicodeFunctions.Default.GetScript(rune.Value) is var script && (script == Script.Inherited || script == Script.Unknown)
            ? Script.Common
            : script;

    /// <summary>
    /// Shapes each word with the spaces after it on its own, as nothing joins or kerns across a space: so a word is
    /// shaped once wherever it stands, and a key typed into a field shapes only the word it changes.
    /// </summary>
    private static void ShapeWords(
        IReadOnlyList<StyledRune> characters, int start, int end, Face face, Script script, Letter[] letters, byte[] levels,
        byte[] bases)
    {
        for (int word = start, next; word < end; word = next)
        {
            for (next = word + 1; next < end && !StartsWord(characters[next - 1].Rune, characters[next].Rune); next++)
            {
            }

            Shape(characters, word, next, face, script, letters, levels, bases);
        }

        static bool StartsWord(Rune before, Rune rune) =>
            Rune.IsWhiteSpace(before) && !Rune.IsWhiteSpace(rune) && ShapedRun.StartsCharacter(rune.Value);
    }

    private static void Shape(
        IReadOnlyList<StyledRune> characters, int start, int end, Face face, Script script, Letter[] letters, byte[] levels,
        byte[] bases)
    {
        int length = end - start;
        Span<int> text = length <= OnStack ? stackalloc int[length] : new int[length];
        Span<char> key = length <= OnStack ? stackalloc char[2 * length + 1] : new char[2 * length + 1];
        key[0] = levels[start] % 2 == 1 ? '<' : '>';
        int written = 1;
        for (int i = 0; i < length; i++)
        {
            var rune = characters[start + i].Rune.Value == '\t' ? new Rune(' ') : characters[start + i].Rune;
            text[i] = rune.Value;
            written += rune.EncodeToUtf16(key[written..]);
        }

        var run = face.Shape(key[..written], text, script);
        for (int i = 0; i < length; i++)
        {
            var (rune, index, style) = characters[start + i];
            var glyphs = run.GlyphsOf(i);
            bool startsCluster = !glyphs.IsEmpty || i == 0;
            if (Rune.IsWhiteSpace(rune) && glyphs.Length == 1)
                glyphs = default;
            letters[start + i] = new Letter(
                rune, index, style, face, glyphs, run.Widths[i] * style.Size, levels[start + i], bases[start + i], startsCluster);
        }
    }
}
