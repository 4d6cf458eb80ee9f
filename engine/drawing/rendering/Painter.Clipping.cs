using SkiaSharp;

namespace QZEngine;

// Clips and layers. Each lasts until the matching Restore.
internal sealed partial class Painter
{
    private readonly SKPaint layerPaint = new();
    private readonly SKRoundRect roundRect = new();
    private readonly SKPathBuilder sector = new();

    public void Save() => canvas.Save();

    /// <summary>Collects what follows within a screen rectangle, to be faded as one.</summary>
    public void SaveLayer(Rect screen, float alpha) => SaveLayer(screen, alpha, SKBlendMode.SrcOver);

    /// <summary>Collects what follows as a stencil: the layer below is kept only where this one is opaque.</summary>
    public void SaveStencil(Rect screen) => SaveLayer(screen, 1, SKBlendMode.DstIn);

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
        sector.MoveTo(rect.MidX, rect.MidY);
        sector.ArcTo(SKRect.Inflate(rect, rect.Width / 2, rect.Height / 2), -90, degrees, forceMoveTo: false);
        using var path = sector.Detach();
        canvas.ClipPath(path, antialias: true);
    }

    private void SaveLayer(Rect screen, float alpha, SKBlendMode blend)
    {
        EnterPixels();
        layerPaint.ColorF = new SKColorF(1, 1, 1, alpha);
        layerPaint.BlendMode = blend;
        canvas.SaveLayer(SKRect.Inflate(ToPixels(screen), 1, 1), layerPaint);
    }
}
