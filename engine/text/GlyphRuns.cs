using SkiaSharp;

namespace QZEngine;

/// <summary>A layout's glyphs as Skia draws them quickest: one blob for each colour.</summary>
internal sealed class GlyphRuns : IDisposable
{
    private readonly List<(SKTextBlob Blob, Color? Color)> blobs = [];
    private readonly List<(Rect Rect, Color? Color)> underlines = [];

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

        foreach (var (letter, pen) in placed.Where(at => at.Letter.Style.Underlined))
        {
            float em = letter.Style.Size * layout.Scale;
            underlines.Add((new Rect(pen.X, pen.Y - 0.17f * em, letter.Width * layout.Scale, 0.06f * em), letter.Style.Color));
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
        foreach (var (rect, own) in underlines)
            painter.FillRect(map, new Rect(rect.Min + origin, rect.Size), tint.Over(own ?? color));
    }

    public void Dispose() => blobs.ForEach(run => run.Blob.Dispose());

    /// <summary>A letter's glyphs, each with the point at which Skia draws it, y downwards.</summary>
    private static IEnumerable<(Letter Letter, ushort Id, SKPoint Point)> Glyphs(Letter letter, Vector2 pen, float scale)
    {
        float em = letter.Style.Size * scale;
        float leading = letter.RunsRightToLeft ? pen.X + letter.Width * scale : pen.X;
        for (int i = 0; i < letter.Glyphs.Length; i++)
        {
            var glyph = letter.Glyphs.Span[i];
            yield return (letter, glyph.Id, new SKPoint(leading + glyph.X * em, -(pen.Y + glyph.Y * em)));
        }
    }

    private void PaintAll(Painter painter, in PlaneMap map, Vector2 origin, Tint tint, float outline)
    {
        foreach (var (blob, _) in blobs)
            painter.DrawGlyphs(map, blob, origin, tint, outline);
    }
}
