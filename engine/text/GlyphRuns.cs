using SkiaSharp;

namespace QZEngine;

/// <summary>
/// A layout's glyphs as Skia draws them quickest: one blob for each colour. A character that no typeface can draw is
/// drawn as a box, so that one sees that something stands there.
/// </summary>
internal sealed class GlyphRuns : IDisposable
{
    /// <summary>The glyph a typeface gives a character it lacks; most draw it blank.</summary>
    private const ushort MissingGlyph = 0;

    private readonly List<(SKTextBlob Blob, Color? Color)> blobs = [];

    /// <summary>Rectangles filled in the colour of their letters: underlines, and the sides of boxes.</summary>
    private readonly List<(Rect Rect, Color? Color)> bars = [];

    public GlyphRuns(TextLayout layout)
    {
        var placed = layout.Place().ToList();
        var glyphs = placed.SelectMany(at => Glyphs(at.Letter, at.Pen, layout.Scale));
        foreach (var coloured in glyphs.GroupBy(glyph => glyph.Letter.Style.Color))
        {
            using var builder = new SKTextBlobBuilder();
            foreach (var run in coloured.GroupBy(glyph => (glyph.Letter.Face, glyph.Letter.Style.Size)))
            {
                using var font = run.Key.Face!.At(run.Key.Size * layout.Scale);
                builder.AddPositionedRun([.. run.Select(glyph => glyph.Id)], font, [.. run.Select(glyph => glyph.Point)]);
            }

            if (builder.Build() is { } blob)
                blobs.Add((blob, coloured.Key));
        }

        foreach (var (letter, pen) in placed)
        {
            float em = letter.Style.Size * layout.Scale;
            if (letter.Style.Underlined)
                bars.Add((new Rect(pen.X, pen.Y - 0.17f * em, letter.Width * layout.Scale, 0.06f * em), letter.Style.Color));
            if (IsMissing(letter))
                AddBox(letter, pen, em, letter.Width * layout.Scale);
        }
    }

    /// <summary>Paints shadow, outline and letters. The alpha of the label's colour fades all three.</summary>
    public void Paint(Painter painter, in PlaneMap map, Vector2 origin, Color color, in TextEffects effects, Tint tint)
    {
        tint = tint.Over(Color.White with { A = color.A });
        color = color with { A = 1 };
        if (effects.ShadowOffset != Vector2.Zero)
            PaintAll(painter, map, origin + effects.ShadowOffset, tint.Over(effects.ShadowColor), effects.OutlineWidth);
        if (effects.OutlineWidth > 0)
            PaintAll(painter, map, origin, tint.Over(effects.OutlineColor), effects.OutlineWidth);

        foreach (var (blob, own) in blobs)
            painter.DrawGlyphs(map, blob, origin, tint.Over(own ?? color));
        foreach (var (rect, own) in bars)
            painter.FillRect(map, new Rect(rect.Min + origin, rect.Size), tint.Over(own ?? color));
    }

    public void Dispose() => blobs.ForEach(run => run.Blob.Dispose());

    /// <summary>Whether a letter's typeface lacks it, which none of the system's has either.</summary>
    private static bool IsMissing(Letter letter)
    {
        foreach (var glyph in letter.Glyphs.Span)
        {
            if (glyph.Id == MissingGlyph)
                return true;
        }

        return false;
    }

    /// <summary>A letter's glyphs, with the points at which Skia draws them, y downwards; none that is missing.</summary>
    private static IEnumerable<(Letter Letter, ushort Id, SKPoint Point)> Glyphs(Letter letter, Vector2 pen, float scale)
    {
        float em = letter.Style.Size * scale;
        float leading = letter.RunsRightToLeft ? pen.X + letter.Width * scale : pen.X;
        for (int i = 0; i < letter.Glyphs.Length; i++)
        {
            var glyph = letter.Glyphs.Span[i];
            if (glyph.Id != MissingGlyph)
                yield return (letter, glyph.Id, new SKPoint(leading + glyph.X * em, -(pen.Y + glyph.Y * em)));
        }
    }

    /// <summary>An upright box of thin sides in the letter's room, from the baseline to about the height of a capital.</summary>
    private void AddBox(Letter letter, Vector2 pen, float em, float width)
    {
        float side = 0.07f * em;
        var box = new Rect(pen.X + 0.12f * width, pen.Y, 0.76f * width, 0.7f * em);
        foreach (var bar in (ReadOnlySpan<Rect>)[
            box with { Width = side }, box with { X = box.Right - side, Width = side },
            box with { Height = side }, box with { Y = box.Top - side, Height = side }])
            bars.Add((bar, letter.Style.Color));
    }

    private void PaintAll(Painter painter, in PlaneMap map, Vector2 origin, Tint tint, float outline)
    {
        foreach (var (blob, _) in blobs)
            painter.DrawGlyphs(map, blob, origin, tint, outline);
    }
}
