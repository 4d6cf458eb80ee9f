using SkiaSharp;

namespace QZEngine;

/// <summary>
/// Paints a picture from rasters. At rest it is one of exactly the size and angle shown, which is sharp and a plain
/// copy; while the size or angle is changing, one at hand stands in until the workers have made the exact one, so that
/// no frame waits for a raster. Only a picture's first raster is made in the frame, so that nothing is missing.
/// <see cref="RasterChoice.For"/> chooses, by the first case that holds:
/// <list type="table">
/// <listheader><term>when</term><description>what is drawn, and why</description></listheader>
/// <item><term>huge (over 2048² pixels), upright, at rest</term><description>
/// <see cref="RasterWay.Tiles"/>: tiles of 256 pixels, only those in view. All are made at once the first time; later
/// the missing ones are ordered and show their part of the stand-in, and a small stand-in is kept at hand.</description></item>
/// <item><term>the exact raster is kept, or the picture is new and at rest</term><description>
/// <see cref="RasterWay.Copied"/> pixel for pixel, or <see cref="RasterWay.Stretched"/> on a sheared or mirrored plane.
/// </description></item>
/// <item><term>turned, and the last raster has the same angle</term><description>
/// <see cref="RasterWay.Scaled"/>: that raster, enlarged or reduced; a sliced one only while its border scales evenly.
/// Scaling is much quicker than slicing a rough one anew, and a turned picture may have no plain one.</description></item>
/// <item><term>sliced to a border</term><description>
/// <see cref="RasterWay.Sliced"/>: the middle of a raster of a coarse size stretched, its border kept.</description></item>
/// <item><term>otherwise</term><description>
/// <see cref="RasterWay.StandIn"/>: the last raster while the size is within half and a quarter more of its own, or else
/// one of a coarse size, or while a worker makes that, the largest one at hand.</description></item>
/// </list>
/// Once at rest, the exact raster is ordered, and its arrival draws the frame again. A stand-in is filtered while a zoom
/// glides, but not after a sudden change of size: filtering a scaled raster costs about four times as much. What the
/// cache cannot make is drawn from a stand-in, the largest raster at hand or else a coarse one, so that the frame goes on.
/// </summary>
internal struct SpriteBrush
{
    private Motion motion;

    /// <param name="borderScale">Local units to a unit of the picture's border; 0 stretches the whole picture.</param>
    public void Paint(Painter painter, in PlaneMap map, Sprite sprite, Rect area, float borderScale, Tint tint)
    {
        var density = map.DensityAt(area.Center);
        var pixels = area.Size * density;
        if (!(pixels.X >= 0.5f && pixels.Y >= 0.5f))
            return;

        bool mayBeTiled = pixels.X * pixels.Y > RasterChoice.TiledFrom && map.IsUpright;
        var shown = mayBeTiled ? painter.ShownPart(map, area, RasterKey.Exact(sprite, pixels, default, 0).Size) : default;
        var wanted = new WantedRaster(
            sprite, pixels, density, borderScale, map.Turn, map.HasPerspective, map.IsUpright, painter.SceneIsStill, shown);
        var rasters = painter.Rasters;
        var choice = RasterChoice.For(wanted, rasters, motion);
        motion = choice.Motion;
        painter.WantsAnotherFrame |= choice.Sharpens;
        if (choice.Order is { } order)
            rasters.Order(order);
        if (choice.AlsoOrder is { } alsoOrder)
            rasters.Order(alsoOrder);

        if (choice.Way == RasterWay.Tiles)
        {
            PaintTiles(painter, map, sprite, area, choice, shown, tint);
            return;
        }

        if (rasters.GetOrMake(choice.Raster) is not { } raster)
        {
            if (StandInFor(rasters, sprite, pixels) is { } standIn)
                painter.StretchRaster(map, standIn, area, tint);
            return;
        }

        bool roughly = choice.Sampling == Sampling.Nearest;
        switch (choice.Way)
        {
            case RasterWay.Copied:
                painter.CopyRaster(raster, map.ToScreen(area.Center), tint);
                break;

            case RasterWay.Stretched:
            case RasterWay.StandIn:
                painter.StretchRaster(map, raster, area, tint, roughly: roughly);
                break;

            case RasterWay.Scaled:
                painter.ScaleRaster(raster, map.ToScreen(area.Center), pixels.X / choice.Raster.Width, tint, roughly);
                break;

            case RasterWay.Sliced:
                PaintSlices(painter, map, sprite, area, borderScale, choice.Raster, raster, tint);
                break;
        }
    }

    /// <summary>
    /// What stands in for a raster that cannot be made, whose failure the cache has logged: the largest one at hand, or
    /// else one of a coarse size; none when that cannot be made either.
    /// </summary>
    private static SKImage? StandInFor(RasterCache rasters, Sprite sprite, Vector2 pixels) =>
        rasters.GetOrMake(rasters.LargestOf(sprite) ?? RasterKey.Coarse(sprite, RasterChoice.StandInScale(sprite, pixels)));

    private static Rect AreaOf(Rect area, RasterKey whole, SKRectI tile)
    {
        var unit = area.Size / new Vector2(whole.Width, whole.Height);
        return Rect.Between(
            new Vector2(area.X + tile.Left * unit.X, area.Top - tile.Bottom * unit.Y),
            new Vector2(area.X + tile.Right * unit.X, area.Top - tile.Top * unit.Y));
    }

    /// <summary>Paints the tiles in view; one not kept is ordered, unless the choice has them all made now.</summary>
    private static void PaintTiles(
        Painter painter, in PlaneMap map, Sprite sprite, Rect area, in RasterChoice choice, SKRectI shown, Tint tint)
    {
        if (RasterChoice.TilesShown(shown) is not var (first, last))
            return;

        // A tile not made yet shows its part of the stand-in, so that no pixel is painted twice; so does one that cannot
        // be made at all.
        var (rasters, whole) = (painter.Rasters, choice.Raster);
        SKImage? standIn = null;
        for (int row = first.Y; row <= last.Y; row++)
        {
            for (int column = first.X; column <= last.X; column++)
            {
                var tile = whole.TileAt(column, row);
                var tileArea = AreaOf(area, whole, tile.Tile);
                if ((choice.StandIn is null || rasters.Has(tile)) && rasters.GetOrMake(tile) is { } made)
                {
                    painter.StretchRaster(map, made, tileArea, tint);
                    continue;
                }

                rasters.Order(tile);
                standIn ??= choice.StandIn is { } standInKey
                    ? rasters.GetOrMake(standInKey)
                    : StandInFor(rasters, sprite, new Vector2(whole.Width, whole.Height));
                if (standIn is not null)
                    painter.StretchRaster(map, standIn, area, tint, tileArea, choice.Sampling == Sampling.Nearest);
            }
        }
    }

    private static void PaintSlices(
        Painter painter, in PlaneMap map, Sprite sprite, Rect area, float borderScale, in RasterKey rough, SKImage raster,
        Tint tint)
    {
        float scale = rough.Width / sprite.Size.X;
        var border = sprite.Border;
        var middle = SKRectI.Round(new SKRect(
            border.Left * scale, border.Top * scale,
            rough.Width - border.Right * scale, rough.Height - border.Bottom * scale));
        painter.DrawSlices(map, raster, middle, borderScale / scale, area, tint);
    }
}
