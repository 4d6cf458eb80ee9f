using SkiaSharp;

namespace QZEngine;

/// <summary>
/// Chooses the raster that a picture is painted from. At rest it is one of exactly the size and angle shown, which
/// is sharp and a plain copy; a huge picture, such as a map larger than the screen, is cut into tiles of that size,
/// and only those in view are made. While the size or angle is changing, a raster of about that size is stretched.
/// A picture's first raster is made at once, so that nothing is missing; every later one is made by a worker, while
/// one at hand stands in, so that no frame waits for one.
/// </summary>
internal struct SpriteBrush
{
    /// <summary>Up to this many pixels across, a few angles are enough for a picture, and all its copies share them.</summary>
    private const float SmallSide = 48;

    /// <summary>Beyond this many pixels an upright picture is rasterised in tiles.</summary>
    private const float TiledFrom = 2048 * 2048;

    /// <summary>A huge picture stands in at about this many pixels, not at its own size: its tiles soon come.</summary>
    private const float HugeStandIn = 1024 * 1024;

    /// <summary>A change of size by more than this share in one frame is sudden, such as a notch of the wheel.</summary>
    private const float SuddenChange = 0.1f;

    private Vector2 lastPixels;
    private float lastTurn;
    private RasterKey lastKey;

    /// <summary>
    /// Whether the size last changed suddenly. Until the sharp rasters come, a few frames later, the eye cannot follow
    /// the edges of what stands in, so it is drawn unfiltered, at about a quarter of the cost.
    /// </summary>
    private bool jumped;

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
        if (!asBefore)
            jumped = lastPixels != default && MathF.Abs(pixels.X / lastPixels.X - 1) > SuddenChange;
        (lastPixels, lastTurn) = (pixels, exact.Turn);

        bool huge = pixels.X * pixels.Y > TiledFrom;
        if (huge && resting && exact.IsPlain && map.IsUpright)
        {
            PaintTiles(painter, map, sprite, area, pixels, exact, tint);
            return;
        }

        var rasters = painter.Rasters;
        bool canBeExact = !map.HasPerspective && side <= RasterKey.LongestSide && pixels.X * pixels.Y <= RasterKey.MostPixels;
        if (canBeExact && (rasters.Has(exact) || (resting && (lastKey.Sprite != sprite || rasters.IsAtHand(exact)))))
        {
            lastKey = exact;
            if (turn is null)
                painter.StretchRaster(map, rasters.Get(exact), area, tint);
            else
                painter.CopyRaster(rasters.Get(exact), map.ToScreen(area.Center), tint);
            return;
        }

        // Once at rest, the exact raster is on order, and its arrival draws the frame again.
        painter.WantsAnotherFrame |= canBeExact && !resting;
        if (exact.Turn != 0 && lastKey.Sprite == sprite && lastKey.Turn == exact.Turn && rasters.Has(lastKey)
            && (borderScale == 0 || ScalesEvenly(lastKey, exact)))
        {
            // A turned picture may have no plain raster to stand in, but the last one at its angle does; a frame's too,
            // while it grows or shrinks evenly, and scaling that is much quicker than slicing a rough one anew.
            painter.ScaleRaster(rasters.Get(lastKey), map.ToScreen(area.Center), pixels.X / lastKey.Width, tint, jumped);
            return;
        }

        if (borderScale > 0)
            PaintRoughSlices(painter, map, sprite, area, borderScale, Math.Max(density.X, density.Y), tint);
        else
            painter.StretchRaster(map, rasters.Get(StandIn(rasters, sprite, pixels)), area, tint, roughly: jumped);
    }

    /// <summary>
    /// Whether a raster of a sliced picture, enlarged or reduced as a whole, shows it at another size: so it does while
    /// a zoom scales its border along with it, and a turned one is far quicker to scale than to slice anew.
    /// </summary>
    private static bool ScalesEvenly(in RasterKey from, in RasterKey to)
    {
        float scale = (float)to.Width / from.Width;
        return Near(from.Height, to.Height) && Near(from.Border.Left, to.Border.Left) && Near(from.Border.Top, to.Border.Top)
            && Near(from.Border.Right, to.Border.Right) && Near(from.Border.Bottom, to.Border.Bottom);

        // Both are rounded to whole pixels, so each side may be off by about a pixel.
        bool Near(float before, float now) => MathF.Abs(before * scale - now) <= 1.5f;
    }

    private static Rect AreaOf(Rect area, RasterKey whole, SKRectI tile)
    {
        var unit = area.Size / new Vector2(whole.Width, whole.Height);
        return Rect.Between(
            new Vector2(area.X + tile.Left * unit.X, area.Top - tile.Bottom * unit.Y),
            new Vector2(area.X + tile.Right * unit.X, area.Top - tile.Top * unit.Y));
    }

    /// <summary>A raster of about the size shown, or while a worker makes that, the largest one at hand.</summary>
    private RasterKey StandIn(RasterCache rasters, Sprite sprite, Vector2 pixels)
    {
        float enlargement = Math.Max(pixels.X / lastKey.Width, pixels.Y / lastKey.Height);
        if (lastKey.Sprite == sprite && enlargement is >= 0.5f and <= 1.25f && lastKey.IsPlain && rasters.Has(lastKey))
            return lastKey;

        return lastKey = rasters.OrLargestAtHand(RasterKey.Coarse(sprite, StandInScale(sprite, pixels)));
    }

    private static float StandInScale(Sprite sprite, Vector2 pixels)
    {
        float scale = Math.Max(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y);
        return pixels.X * pixels.Y > TiledFrom ? Math.Min(scale, MathF.Sqrt(HugeStandIn / (sprite.Size.X * sprite.Size.Y))) : scale;
    }

    /// <summary>
    /// Paints the tiles in view. The first time all are made at once, as a whole raster would be; later, such as after a
    /// zoom, those not made yet show the stand-in until the workers have made them. Once the scene changes, the smallest
    /// stand-in is kept at hand, so that neither a zoom nor a pan has to wait for one.
    /// </summary>
    private void PaintTiles(
        Painter painter, in PlaneMap map, Sprite sprite, Rect area, Vector2 pixels, RasterKey whole, Tint tint)
    {
        var shown = painter.ShownPart(map, area, new SKSizeI(whole.Width, whole.Height));
        if (shown.IsEmpty)
            return;

        var rasters = painter.Rasters;
        const int side = RasterKey.TileSide;
        var first = new SKPointI(shown.Left / side, shown.Top / side);
        var last = new SKPointI((shown.Right - 1) / side, (shown.Bottom - 1) / side);
        bool isNew = lastKey.Sprite != sprite;
        var smallest = RasterKey.Coarse(sprite, StandInScale(sprite, pixels));
        if (rasters.Has(smallest))
            rasters.Get(smallest);
        else if (!isNew && !painter.SceneIsStill)
            rasters.Order(smallest);

        // A tile not made yet shows its part of the stand-in, so that no pixel is painted twice.
        SKImage? standIn = null;
        for (int row = first.Y; row <= last.Y; row++)
        {
            for (int column = first.X; column <= last.X; column++)
            {
                var tile = whole.TileAt(column, row);
                var tileArea = AreaOf(area, whole, tile.Tile);
                if (isNew || rasters.IsAtHand(tile))
                {
                    painter.StretchRaster(map, rasters.Get(tile), tileArea, tint);
                    continue;
                }

                standIn ??= rasters.Get(StandIn(rasters, sprite, pixels));
                painter.StretchRaster(map, standIn, area, tint, tileArea, jumped);
            }
        }

        if (isNew)
            lastKey = whole;
    }

    private void PaintRoughSlices(
        Painter painter, in PlaneMap map, Sprite sprite, Rect area, float borderScale, float density, Tint tint)
    {
        lastKey = painter.Rasters.OrLargestAtHand(RasterKey.Coarse(sprite, borderScale * density));
        float scale = lastKey.Width / sprite.Size.X;
        var border = sprite.Border;
        var middle = SKRectI.Round(new SKRect(
            border.Left * scale, border.Top * scale,
            lastKey.Width - border.Right * scale, lastKey.Height - border.Bottom * scale));
        painter.DrawSlices(map, painter.Rasters.Get(lastKey), middle, borderScale / scale, area, tint);
    }
}
