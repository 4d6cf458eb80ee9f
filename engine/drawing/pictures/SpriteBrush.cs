using SkiaSharp;

namespace QZEngine;

/// <summary>
/// Chooses the raster that a picture is painted from. At rest it is one of exactly the size and angle shown, which
/// is sharp and a plain copy. While those are changing, a raster of about that size is stretched instead.
/// </summary>
internal struct SpriteBrush
{
    /// <summary>Up to this many pixels across, a few angles are enough for a picture, and all its copies share them.</summary>
    private const float SmallSide = 48;

    private Vector2 lastPixels;
    private float lastTurn;
    private RasterKey lastKey;

    /// <param name="borderScale">Local units to a unit of the picture's border; 0 stretches the whole picture.</param>
    public void Paint(Painter painter, in PlaneMap map, Sprite sprite, Rect area, float borderScale, Tint tint)
    {
        var density = map.DensityAt(area.Center);
        var pixels = area.Size * density;
        if (!(pixels.X >= 0.5f && pixels.Y >= 0.5f))
            return;

        float side = Math.Max(pixels.X, pixels.Y);
        float turnStep = side <= SmallSide ? 3 : 0.1f;
        float? turn = map.Turn;
        var exact = RasterKey.Exact(sprite, pixels, density * borderScale, MathF.Round((turn ?? 0) / turnStep) * turnStep);

        bool asBefore = Vector2.Distance(pixels, lastPixels) < 0.01f && (side <= SmallSide || exact.Turn == lastTurn);
        bool resting = asBefore || lastPixels == default || painter.SceneIsStill;
        (lastPixels, lastTurn) = (pixels, exact.Turn);

        var rasters = painter.Rasters;
        bool canBeExact = !map.HasPerspective && side <= RasterKey.LongestSide && pixels.X * pixels.Y <= RasterKey.MostPixels;
        if (canBeExact && (rasters.Has(exact) || (resting && (lastKey.Sprite != sprite || rasters.HasTimeToSpare))))
        {
            lastKey = exact;
            if (turn is null)
                painter.StretchRaster(map, rasters.Get(exact), area, tint);
            else
                painter.CopyRaster(rasters.Get(exact), map.ToScreen(area.Center), tint);
            return;
        }

        painter.WantsAnotherFrame |= canBeExact;
        if (borderScale > 0)
            PaintRoughSlices(painter, map, sprite, area, borderScale, Math.Max(density.X, density.Y), tint);
        else
            painter.StretchRaster(map, rasters.Get(StandIn(rasters, sprite, pixels)), area, tint);
    }

    private RasterKey StandIn(RasterCache rasters, Sprite sprite, Vector2 pixels)
    {
        float enlargement = Math.Max(pixels.X / lastKey.Width, pixels.Y / lastKey.Height);
        if (lastKey.Sprite != sprite || enlargement is < 0.5f or > 1.25f || !lastKey.IsPlain || !rasters.Has(lastKey))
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
            border.Left * scale, border.Top * scale,
            lastKey.Width - border.Right * scale, lastKey.Height - border.Bottom * scale));
        painter.DrawSlices(map, painter.Rasters.Get(lastKey), middle, borderScale / scale, area, tint);
    }
}
