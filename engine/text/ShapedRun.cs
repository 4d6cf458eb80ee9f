using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using HarfBuzzSharp;

namespace QZEngine;

/// <summary>One glyph of a shaped run, placed from the leading edge of the character that starts its cluster, in ems.</summary>
internal readonly record struct ShapedGlyph(ushort Id, float X, float Y);

/// <summary>
/// A run of characters in one typeface, one script and one direction, as the typeface sets them: joined, combined and
/// kerned. Sizes are in ems, so one run serves every size. Runs are kept and shared, as their text repeats.
/// </summary>
internal sealed class ShapedRun
{
    /// <summary>The scale of the shaping fonts, in units to the em: fine enough for any size that is drawn.</summary>
    public const int Units = 1 << 16;

    [ThreadStatic]
    private static HarfBuzzSharp.Buffer? buffer;

    private readonly ShapedGlyph[] glyphs;
    private readonly (int Start, int Count)[] clusters;

    /// <param name="text">The characters, with a tab read as a space.</param>
    public ShapedRun(Face face, HarfBuzzSharp.Font font, ReadOnlySpan<int> text, bool rightToLeft, Script script)
    {
        Face = face;
        var shaping = buffer ??= new HarfBuzzSharp.Buffer();
        shaping.ClearContents();
        shaping.AddCodepoints(text);
        shaping.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        if (script != Script.Common)
            shaping.Script = script;
        shaping.GuessSegmentProperties();
        shaping.Flags = BufferFlags.RemoveDefaultIgnorables;
        font.Shape(shaping);
        (glyphs, clusters, Widths) = (new ShapedGlyph[shaping.Length], new (int, int)[text.Length], new float[text.Length]);
        Read(shaping.GetGlyphInfoSpan(), shaping.GetGlyphPositionSpan(), text, 1f / Units, rightToLeft);
    }

    public Face Face { get; }

    /// <summary>About how much memory the run takes: its object, and its arrays with their headers.</summary>
    public int Bytes => 40 + 3 * 24 + Unsafe.SizeOf<ShapedGlyph>() * glyphs.Length + 8 * clusters.Length + 4 * Widths.Length;

    /// <summary>
    /// How far each character moves the pen.
    /// A cluster's width is shared by the characters a caret can stand before.
    /// </summary>
    public float[] Widths { get; }

    /// <summary>The glyphs of the cluster that a character starts; none for the others.</summary>
    public ReadOnlyMemory<ShapedGlyph> GlyphsOf(int character) =>
        glyphs.AsMemory(clusters[character].Start, clusters[character].Count);

    /// <summary>Whether a caret may stand before a character: marks and joiners belong to the character before them.</summary>
    public static bool StartsCharacter(int character) => Rune.GetUnicodeCategory(new Rune(character)) is not (
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
        or UnicodeCategory.Format);

    private void Read(
        ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> positions, ReadOnlySpan<int> text, float em, bool rightToLeft)
    {
        for (int start = 0, end; start < infos.Length; start = end)
        {
            int cluster = (int)infos[start].Cluster;
            end = start;
            int advance = 0;
            while (end < infos.Length && infos[end].Cluster == cluster)
                advance += positions[end++].XAdvance;

            // Clusters rise along the text: in a run set right to left, the one before in the buffer comes after.
            int next = rightToLeft
                ? (start > 0 ? (int)infos[start - 1].Cluster : text.Length)
                : (end < infos.Length ? (int)infos[end].Cluster : text.Length);

            float x = rightToLeft ? -advance * em : 0;
            for (int glyph = start; glyph < end; glyph++)
            {
                var at = positions[glyph];
                glyphs[glyph] = new ShapedGlyph((ushort)infos[glyph].Codepoint, x + at.XOffset * em, at.YOffset * em);
                x += at.XAdvance * em;
            }

            clusters[cluster] = (start, end - start);
            Share(advance * em, cluster, Math.Max(next, cluster + 1), text);
        }
    }

    private void Share(float width, int first, int end, ReadOnlySpan<int> text)
    {
        int sharing = 1;
        for (int i = first + 1; i < end; i++)
            sharing += StartsCharacter(text[i]) ? 1 : 0;
        Widths[first] = width / sharing;
        for (int i = first + 1; i < end; i++)
            Widths[i] = StartsCharacter(text[i]) ? width / sharing : 0;
    }
}
