using SkiaSharp;

namespace QZEngine;

// Clips and layers. Each lasts until the matching Restore.
internal sealed partial class Painter
{
    private readonly SKPaint layerPaint = new();
    private readonly SKRoundRect roundRect = new();
    private readonly SKPathBuilder outline = new();

    public void Save() => canvas.Save();

    /// <summary>Collects what follows within a screen rectangle, to be faded as one.</summary>
    public void SaveLayer(Rect screen, float alpha)
    {
        EnterPixels();
        layerPaint.ColorF = new SKColorF(1, 1, 1, alpha);
        canvas.SaveLayer(SKRect.Inflate(ToPixels(screen), 1, 1), layerPaint);
    }

    public void Restore()
    {
        canvas.Restore();
        inPixels = false;
    }

    public void Clip(in PlaneMap map, Rect area, float cornerRadius = 0)
    {
        var rect = Enter(map, area);
        if (cornerRadius <= 0)
        {
            canvas.ClipRect(rect, antialias: !map.IsUpright);
            return;
        }

        roundRect.SetRect(rect, cornerRadius * rect.Width / area.Width, cornerRadius * rect.Height / area.Height);
        canvas.ClipRoundRect(roundRect, antialias: true);
    }

    /// <summary>Keeps the wedge of an area that a hand sweeps from twelve o'clock, clockwise for positive degrees.</summary>
    public void ClipSector(in PlaneMap map, Rect area, float degrees)
    {
        var rect = Enter(map, area);
        outline.MoveTo(rect.MidX, rect.MidY);
        outline.ArcTo(SKRect.Inflate(rect, rect.Width / 2, rect.Height / 2), -90, degrees, forceMoveTo: false);
        using var path = outline.Detach();
        canvas.ClipPath(path, antialias: true);
    }

    /// <summary>Keeps a polygon, whose corners are pairs of fractions of an area. A hard edge is much quicker.</summary>
    public void ClipPolygon(in PlaneMap map, Rect area, List<float> corners)
    {
        var rect = Enter(map, area);
        for (int i = 0; i + 1 < corners.Count; i += 2)
        {
            var corner = new SKPoint(rect.Left + corners[i] * rect.Width, rect.Bottom - corners[i + 1] * rect.Height);
            if (i == 0)
                outline.MoveTo(corner);
            else
                outline.LineTo(corner);
        }

        using var path = outline.Detach();
        canvas.ClipPath(path);
    }
}
