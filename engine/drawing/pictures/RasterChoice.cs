using SkiaSharp;

namespace QZEngine;

/// <summary>What the cache of rasters holds, as a brush's choice sees it.</summary>
internal interface IRasterStock
{
    bool Has(in RasterKey key);

    /// <summary>The largest whole, plain raster of a picture that is kept, if any.</summary>
    RasterKey? LargestOf(Sprite sprite);
}

/// <summary>How a picture is shown in one frame, in pixels of the screen.</summary>
/// <param name="Density">Pixels to a local unit along each axis.</param>
/// <param name="BorderScale">Local units to a unit of the picture's border; 0 stretches the whole picture.</param>
/// <param name="Turn">Degrees anticlockwise; null when the plane is also slanted, sheared or mirrored.</param>
/// <param name="Shown">The pixels of the whole picture that lie on the screen; asked only of a huge, upright one.</param>
internal readonly record struct WantedRaster(
    Sprite Sprite, Vector2 Pixels, Vector2 Density, float BorderScale, float? Turn, bool HasPerspective, bool IsUpright,
    bool SceneIsStill, SKRectI Shown = default)
{
    public float Side => Math.Max(Pixels.X, Pixels.Y);
}

/// <summary>
/// What a brush remembers of the frame before:
/// the size and angle shown, the raster drawn, how the size changed.
/// </summary>
/// <param name="Jumped">
/// Whether the size last changed suddenly, such as with a notch of the wheel. Until the sharp rasters come, a few frames
/// later, the eye cannot follow the edges of what stands in, so it is drawn unfiltered, at about a quarter of the cost.
/// </param>
internal readonly record struct Motion(Vector2 Pixels, float Turn, RasterKey Last, bool Jumped)
{
    /// <summary>Whether the picture is shown at the size and angle of the frame before.</summary>
    public bool AsBefore(in WantedRaster wanted, float turn) =>
        Vector2.Distance(wanted.Pixels, Pixels) < 0.01f && (wanted.Side <= RasterChoice.SmallSide || turn == Turn);
}

/// <summary>The ways of drawing a picture; see <see cref="SpriteBrush"/>.</summary>
internal enum RasterWay { Copied, Stretched, Scaled, Sliced, StandIn, Tiles }

/// <summary>How the pixels of a raster that is not shown at its own size are taken.</summary>
internal enum Sampling { Filtered, Nearest }

/// <summary>
/// How a picture is drawn in a frame: the raster, how it is sampled, and what the workers are to make meanwhile.
/// Drawing takes each raster from the cache, and so makes it in the frame if it is not kept.
/// </summary>
/// <param name="Raster">What is drawn; for tiles, the whole picture, of which those in view are drawn.</param>
/// <param name="StandIn">For tiles, what stands in where one is missing: the tiles the workers have yet to make.</param>
/// <param name="Order">A raster for the workers to make, while this one stands in.</param>
/// <param name="Sharpens">Whether the picture will be sharper in the next frame even if nothing else changes.</param>
internal readonly record struct RasterChoice(
    RasterWay Way, RasterKey Raster, Sampling Sampling, Motion Motion,
    RasterKey? StandIn = null, RasterKey? Order = null, RasterKey? AlsoOrder = null, bool Sharpens = false)
{
    /// <summary>Up to this many pixels across, a few angles are enough for a picture, and all its copies share them.</summary>
    public const float SmallSide = 48;

    /// <summary>Beyond this many pixels an upright picture is rasterised in tiles.</summary>
    public const float TiledFrom = 2048 * 2048;

    /// <summary>A huge picture stands in at about this many pixels, not at its own size: its tiles soon come.</summary>
    private const float HugeStandIn = 1024 * 1024;

    /// <summary>A change of size by more than this share in one frame is sudden, such as a notch of the wheel.</summary>
    private const float SuddenChange = 0.1f;

    /// <summary>The angles of a small picture are rounded to this many degrees, of a larger one to a tenth of a degree.</summary>
    private const float SmallTurnStep = 3;

    /// <summary>A raster of the last size stands in while the size shown is within these shares of it.</summary>
    private const float LeastReuse = 0.5f, MostReuse = 1.25f;

    /// <summary>
    /// Chooses from what is wanted, what the cache holds and the motion so far. Pure: the brush carries out the choice.
    /// </summary>
    public static RasterChoice For(in WantedRaster wanted, IRasterStock stock, in Motion before)
    {
        var (sprite, pixels) = (wanted.Sprite, wanted.Pixels);
        float turnStep = wanted.Side <= SmallSide ? SmallTurnStep : 0.1f;
        float turn = MathF.Round((wanted.Turn ?? 0) / turnStep) * turnStep;
        var exact = RasterKey.Exact(sprite, pixels, wanted.Density * wanted.BorderScale, turn);

        bool asBefore = before.AsBefore(wanted, exact.Turn);
        bool resting = asBefore || before.Pixels == default || wanted.SceneIsStill;
        bool jumped = asBefore ? before.Jumped
            : before.Pixels != default && MathF.Abs(pixels.X / before.Pixels.X - 1) > SuddenChange;
        var motion = new Motion(pixels, exact.Turn, before.Last, jumped);
        var sampling = jumped ? Sampling.Nearest : Sampling.Filtered;
        bool isNew = before.Last.Sprite != sprite;

        if (pixels.X * pixels.Y > TiledFrom && resting && exact.IsPlain && wanted.IsUpright)
            return Tiles(wanted, stock, exact, motion, sampling, isNew);

        bool canBeExact = !wanted.HasPerspective && wanted.Side <= RasterKey.LongestSide
            && pixels.X * pixels.Y <= RasterKey.MostPixels;
        if (canBeExact && (stock.Has(exact) || (resting && isNew)))
            return new(wanted.Turn is null ? RasterWay.Stretched : RasterWay.Copied, exact, Sampling.Filtered,
                motion with { Last = exact });

        // Once at rest, the exact raster is ordered, and its arrival draws the frame again.
        var order = canBeExact && resting ? exact : (RasterKey?)null;
        bool sharpens = canBeExact && !resting;
        var last = before.Last;
        if (exact.Turn != 0 && !isNew && last.Turn == exact.Turn && stock.Has(last)
            && (wanted.BorderScale == 0 || ScalesEvenly(last, exact)))
        {
            // A turned picture may have no plain raster to stand in, but the last one at its angle does; a frame's too,
            // while it grows or shrinks evenly, and scaling that is much quicker than slicing a rough one anew.
            return new(RasterWay.Scaled, last, sampling, motion, Order: order, Sharpens: sharpens);
        }

        if (wanted.BorderScale > 0)
        {
            float density = Math.Max(wanted.Density.X, wanted.Density.Y);
            var (rough, roughOrder) = OrLargestAtHand(stock, RasterKey.Coarse(sprite, wanted.BorderScale * density));
            return new(RasterWay.Sliced, rough, Sampling.Filtered, motion with { Last = rough }, Order: order,
                AlsoOrder: roughOrder == order ? null : roughOrder, Sharpens: sharpens);
        }

        var (standIn, standInOrder) = StandInFor(wanted, stock, before.Last);
        return new(RasterWay.StandIn, standIn, sampling, motion with { Last = standIn }, Order: order,
            AlsoOrder: standInOrder == order ? null : standInOrder, Sharpens: sharpens);
    }

    /// <summary>The first and last column and row of the tiles in view; null when none is.</summary>
    public static (SKPointI First, SKPointI Last)? TilesShown(SKRectI shown)
    {
        const int side = RasterKey.TileSide;
        return shown.IsEmpty
            ? null
            : (new(shown.Left / side, shown.Top / side), new((shown.Right - 1) / side, (shown.Bottom - 1) / side));
    }

    /// <summary>
    /// The first time all tiles in view are made at once, as a whole raster would be; later, such as after a zoom, those
    /// not made yet show the stand-in until the workers have made them. Once the scene changes, the smallest stand-in is
    /// kept at hand, so that neither a zoom nor a pan has to wait for one.
    /// </summary>
    private static RasterChoice Tiles(
        in WantedRaster wanted, IRasterStock stock, RasterKey whole, Motion motion, Sampling sampling, bool isNew)
    {
        if (TilesShown(wanted.Shown) is not var (first, last))
            return new(RasterWay.Tiles, whole, sampling, motion);

        var smallest = RasterKey.Coarse(wanted.Sprite, StandInScale(wanted.Sprite, wanted.Pixels));
        RasterKey? keepSmallest = stock.Has(smallest) || (!isNew && !wanted.SceneIsStill) ? smallest : null;
        if (isNew || AllKept(stock, whole, first, last))
            return new(RasterWay.Tiles, whole, sampling, isNew ? motion with { Last = whole } : motion, Order: keepSmallest);

        var (standIn, standInOrder) = StandInFor(wanted, stock, motion.Last);
        return new(RasterWay.Tiles, whole, sampling, motion with { Last = standIn }, StandIn: standIn, Order: keepSmallest,
            AlsoOrder: standInOrder);
    }

    private static bool AllKept(IRasterStock stock, in RasterKey whole, SKPointI first, SKPointI last)
    {
        for (int row = first.Y; row <= last.Y; row++)
        {
            for (int column = first.X; column <= last.X; column++)
            {
                if (!stock.Has(whole.TileAt(column, row)))
                    return false;
            }
        }

        return true;
    }

    /// <summary>A raster of about the size shown, or while a worker makes that, the largest one at hand.</summary>
    private static (RasterKey StandIn, RasterKey? Order) StandInFor(in WantedRaster wanted, IRasterStock stock, in RasterKey last)
    {
        float enlargement = Math.Max(wanted.Pixels.X / last.Width, wanted.Pixels.Y / last.Height);
        if (last.Sprite == wanted.Sprite && enlargement is >= LeastReuse and <= MostReuse && last.IsPlain && stock.Has(last))
            return (last, null);

        return OrLargestAtHand(stock, RasterKey.Coarse(wanted.Sprite, StandInScale(wanted.Sprite, wanted.Pixels)));
    }

    /// <summary>
    /// A raster if it is kept, or else the largest plain one that is, while the workers make it;
    /// none is made now.
    /// </summary>
    private static (RasterKey Drawn, RasterKey? Order) OrLargestAtHand(IRasterStock stock, in RasterKey wanted) =>
        stock.Has(wanted) || stock.LargestOf(wanted.Sprite) is not { } atHand ? (wanted, null) : (atHand, wanted);

    /// <summary>The scale of a raster that stands in for a picture: its size, but about a megapixel for a huge one.</summary>
    public static float StandInScale(Sprite sprite, Vector2 pixels)
    {
        float scale = Math.Max(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y);
        return pixels.X * pixels.Y > TiledFrom
            ? Math.Min(scale, MathF.Sqrt(HugeStandIn / (sprite.Size.X * sprite.Size.Y)))
            : scale;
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
}
