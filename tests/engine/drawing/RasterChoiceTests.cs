/*
 * Checks, without drawing, which raster RasterChoice.For picks for a picture. A row of the table
 * gives what is wanted, which rasters are kept and how the picture stood before; Stock plays the
 * cache, and Describe turns the answer into a line of text that is compared with the expected one.
 * The answer names a way to draw, a raster, sometimes others to order, and whether a sharper frame
 * must follow.
 */
using SkiaSharp;

namespace QZEngine.Tests;

public sealed class RasterChoiceTests : DrawingTest
{
    /// <summary>
    /// The size of halves at five times its 20 by 10, so both directions share one scale.
    /// </summary>
    private static readonly Vector2 Half = new(100, 50);

    [Fact]
    public void A_picture_is_drawn_from_the_raster_of_the_first_case_that_holds()
    {
        var (halves, framed) = (Sprite.Named("halves"), Sprite.Named("framed"));
        var exact = new RasterKey(halves, 100, 50);
        var turned = exact with { Turn = 30 };
        var framedExact = RasterKey.Exact(framed, new Vector2(100), new Vector2(100 / 30f), 0);
        var whole = new RasterKey(halves, 2400, 2000);
        var small = new RasterKey(halves, 1810, 905);
        var shown = SKRectI.Create(1000, 900, 200, 200);
        // The picture of at100 rested at 100 by 50 with its exact raster. That of afterNotch has
        // just leapt to 160 by 80 but still has the old raster as its last, so the same wish is
        // answered without another sharpening frame.
        Motion at100 = new(Half, 0, exact, Jumped: false), afterNotch = new(new(160, 80), 0, exact, Jumped: true);

        (string Case, WantedRaster Wanted, Motion Before, RasterKey[] Kept, string Chosen)[] table =
        [
            ("a new picture, made at once", Plain(halves, Half), default, [], "Copied 100x50"),
            ("as before, its raster kept", Plain(halves, Half), at100, [exact], "Copied 100x50"),
            ("on a sheared plane", Plain(halves, Half) with { Turn = null, IsUpright = false }, default, [], "Stretched 100x50"),
            ("growing a little", Plain(halves, new(108, 54)), at100, [exact], "StandIn 100x50, sharpening"),
            ("after a notch of the wheel", Plain(halves, new(160, 80)), at100, [exact],
                "StandIn 100x50 unfiltered, ordering 160x80, sharpening"),
            ("at rest after the notch", Plain(halves, new(160, 80)), afterNotch, [exact],
                "StandIn 100x50 unfiltered, ordering 160x80"),
            ("the scene still, a frame that sharpens", Plain(halves, new(108, 54)) with { SceneIsStill = true }, at100, [exact],
                "StandIn 100x50, ordering 108x54"),
            ("turned and growing", Turned(halves, new(108, 54), 30), at100 with { Turn = 30, Last = turned }, [turned],
                "Scaled 100x50 at 30°, sharpening"),
            ("turned to an angle without a raster", Turned(halves, Half, 40), at100 with { Turn = 30, Last = turned },
                [turned, exact], "StandIn 100x50, ordering 113x57, sharpening"),
            ("sliced and growing", Plain(framed, new(108)) with { BorderScale = 1 }, new(new(100), 0, framedExact, false),
                [framedExact], "Sliced 120x120, sharpening"),
            ("in perspective", Plain(halves, Half) with { HasPerspective = true, IsUpright = false, Turn = null }, default, [],
                "StandIn 113x57"),
            ("a huge new picture", Plain(halves, new(2400, 2000)) with { Shown = shown }, default, [], "Tiles 2400x2000"),
            ("huge, panned to tiles not made", Plain(halves, new(2400, 2000)) with { Shown = shown },
                new(new(2400, 2000), 0, whole, false), [small],
                "Tiles 2400x2000 with 1810x905 where missing, ordering 1810x905"),
            ("huge and zooming", Plain(halves, new(2600, 2167)) with { Shown = shown }, new(new(2400, 2000), 0, whole, false),
                [small], "StandIn 1810x905, sharpening"),
        ];

        // The name of the case is part of both texts, so a mismatch shows its row, and one
        // comparison covers the whole table.
        Assert.Equal(
            table.Select(row => $"{row.Case}: {row.Chosen}"),
            table.Select(row => $"{row.Case}: {Describe(RasterChoice.For(row.Wanted, new Stock(row.Kept), row.Before))}"));

        // The scale follows from the size: (100, 50) / (20, 10) gives (5, 5). Rows change single
        // properties with a with expression, so these defaults stand for an upright picture in a
        // moving scene.
        WantedRaster Plain(Sprite sprite, Vector2 pixels) =>
            new(sprite, pixels, pixels / sprite.Size, 0, 0, HasPerspective: false, IsUpright: true, SceneIsStill: false);

        // A turned picture must also give up IsUpright, which Plain sets.
        WantedRaster Turned(Sprite sprite, Vector2 pixels, float turn) =>
            Plain(sprite, pixels) with { Turn = turn, IsUpright = false };
    }

    private static string Describe(RasterChoice choice)
    {
        // OfType drops the orders that are null, so a choice without orders adds no text.
        var orders = new[] { choice.Order, choice.AlsoOrder }.OfType<RasterKey>().Select(Name).ToList();
        return $"{choice.Way} {Name(choice.Raster)}"
            + (choice.StandIn is { } standIn ? $" with {Name(standIn)} where missing" : "")
            + (choice.Sampling == Sampling.Nearest ? " unfiltered" : "")
            + (orders.Count > 0 ? $", ordering {string.Join(" and ", orders)}" : "")
            + (choice.Sharpens ? ", sharpening" : "");

        // The angle is written only when it is not 0, so the expected texts of upright rasters
        // carry none.
        static string Name(RasterKey key) => $"{key.Width}x{key.Height}" + (key.Turn != 0 ? $" at {key.Turn}°" : "");
    }

    private sealed class Stock(RasterKey[] kept) : IRasterStock
    {
        public bool Has(in RasterKey key) => kept.Contains(key);

        /// <summary>
        /// Sliced, turned or tiled rasters cannot stand in for the whole picture, so the filter
        /// leaves them out. If none remains, LastOrDefault gives a key without a sprite, which the
        /// pattern turns into null.
        /// </summary>
        public RasterKey? LargestOf(Sprite sprite) =>
            kept.Where(key => key.Sprite == sprite && key.IsPlain && key.Tile.IsEmpty).OrderBy(key => key.Width)
                .LastOrDefault() is { Sprite: not null } key ? key : null;
    }
}
