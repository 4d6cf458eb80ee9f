using SkiaSharp;

namespace QZEngine;

/// <summary>
/// Chooses the raster that a picture is painted from. At rest it is one of exactly the size shown, which is sharp
/// and a plain copy. While the size is changing, a raster of about that size is scaled instead.
/// </summary>
internal struct SpriteBrush
{
    private Vector2 lastPixels;
    private RasterKey lastKey;

    /// <param name="borderScale">Local units to a unit of the picture's border; 0 stretches the whole picture.</param>
    public void Paint(Painter painter, in PlaneMap map, Sprite sprite, Rect area, float borderScale, Tint tint)
    {
        var density = map.DensityAt(area.Center);
        var pixels = area.Size * density;
        if (!(pixels.X >= 0.5f && pixels.Y >= 0.5f))
            return;

        bool resting = lastPixels == default || Vector2.Distance(pixels, lastPixels) < 0.01f;
        lastPixels = pixels;

        var exact = Exact(sprite, pixels, density * borderScale);
        bool canBeExact = !map.HasPerspective && Math.Max(pixels.X, pixels.Y) <= RasterKey.LongestSide;
        bool hasStandIn = lastKey.Sprite == sprite;
        if (canBeExact && (painter.Rasters.Has(exact) || (resting && (!hasStandIn || painter.Rasters.HasTimeToSpare))))
        {
            lastKey = exact;
            painter.DrawRaster(map, painter.Rasters.Get(exact), area, tint);
            return;
        }

        painter.WantsAnotherFrame |= canBeExact;
        if (borderScale > 0)
            PaintRoughSlices(painter, map, sprite, area, borderScale, Math.Max(density.X, density.Y), tint);
        else
            painter.DrawRaster(map, painter.Rasters.Get(StandIn(painter.Rasters, sprite, pixels)), area, tint);
    }

    private static RasterKey Exact(Sprite sprite, Vector2 pixels, Vector2 borderDensity)
    {
        // The nudge keeps a size of just a half from flipping between two rasters with the rounding of each move.
        var size = Vector2.Round(pixels + new Vector2(0.01f));
        var start = Vector2.Round(new Vector2(sprite.Border.Left, sprite.Border.Top) * borderDensity);
        var end = Vector2.Min(Vector2.Round(new Vector2(sprite.Border.Right, sprite.Border.Bottom) * borderDensity), size - start);
        return new RasterKey(sprite, (int)size.X, (int)size.Y, new Insets(start.X, start.Y, end.X, end.Y));
    }

    private RasterKey StandIn(RasterCache rasters, Sprite sprite, Vector2 pixels)
    {
        float enlargement = Math.Max(pixels.X / lastKey.Width, pixels.Y / lastKey.Height);
        if (lastKey.Sprite != sprite || enlargement is < 0.5f or > 1.25f || lastKey.Border != default || !rasters.Has(lastKey))
            lastKey = RasterKey.Coarse(sprite, Math.Max(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y));
        return lastKey;
    }

    private void PaintRoughSlices(
        Painter painter, in PlaneMap map, Sprite sprite, Rect area, float borderScale, float density, Tint tint)
    {
        lastKey = RasterKey.Coarse(sprite, borderScale * density);
        float scale = lastKey.Width / sprite.Size.X;
        var border = sprite.Border;
        var middle = SKRectI.Round(new SKRect(
            border.Left * scale, border.Top * scale, lastKey.Width - border.Right * scale, lastKey.Height - border.Bottom * scale));
        painter.DrawSlices(map, painter.Rasters.Get(lastKey), middle, borderScale / scale, area, tint);
    }
}
