/*
 * Checks how pictures are fitted, tinted, filled and turned, and how Renderer.Rasters makes,
 * orders, reuses and drops the bitmaps they are drawn from. Scenes are put up with Show and read
 * either with Colours, whose points count from the middle with y upwards, or through DrawFrame,
 * whose bitmap counts from the top left. DrawFrame runs the workers before it draws, so what one
 * frame orders is made at the start of the next, and several tests count their frames on that. The
 * tests of failures swap the Rasterize delegate and count its calls.
 */
using SkiaSharp;

namespace QZEngine.Tests;

public sealed class ImageTests : DrawingTest
{
    /// <summary>
    /// A size of 100 covers the points -50 to 49. Contained, halves is 100 by 50 and ends at y =
    /// 24; sliced, framed keeps its left border of 10 pixels, so blue begins at -40, and at -30
    /// with sliceScale 2, whereas stretching widens the border to 33. A clockwise fill of 0.3
    /// sweeps 108 degrees from the top: (40, -5) lies at 97 degrees and is filled, (5, -40) at 173
    /// is not. A fill of NaN draws nothing.
    /// </summary>
    [Theory]
    [InlineData("""color="lime" """, "-50 -50, 49 49, -51 0, 0 50", "lime lime black black")]
    [InlineData("""sprite="halves" """, "-50 49, -1 0, 0 0, 49 -50", "red red blue blue")]
    [InlineData("""sprite="halves" fit="contain" """, "-40 24, -40 25, 40 -25, 40 -26", "red black blue black")]
    [InlineData("""sprite="framed" """, "-41 0, -40 0, 0 45, 0 44, 0 -41", "red blue red blue red")]
    [InlineData("""sprite="framed" sliceScale="2" """, "-31 0, -30 0", "red blue")]
    [InlineData("""sprite="framed" fit="stretch" """, "-20 0, -15 0", "red blue")]
    [InlineData("""sprite="halves" fit="cover" """, "-50 49, -51 0, 50 0", "red black black")]
    [InlineData("""sprite="halves" color="#800000" """, "-9 0, 9 0", "#800000 black")]
    [InlineData("""sprite="halves" material="_Grey=1" """, "9 0", "#1C1C1C")]
    [InlineData("""color="blue" material="_Grey=1" """, "9 0", "#1C1C1C")]
    [InlineData("""fillAmount="0.25" """, "-26 0, -25 0", "white black")]
    [InlineData("""fillAmount="0.25" fill="left" """, "24 0, 25 0", "black white")]
    [InlineData("""fillAmount="0.25" fill="up" """, "0 -26, 0 -25", "white black")]
    [InlineData("""fillAmount="0.25" fill="down" """, "0 24, 0 25", "black white")]
    [InlineData("""fillAmount="0.3" fill="clockwise" """, "48 48, 40 -5, 5 -40, -5 40", "white white black black")]
    [InlineData("""fillAmount="0.75" fill="counter-clockwise" """, "-48 48, 48 -48, 20 20", "white white black")]
    [InlineData("""fillAmount="NaN" """, "-49 0", "black")]
    public void An_image_is_fitted_tinted_and_filled(string attributes, string points, string expected)
    {
        Show($"""<Object size="100"><Image {attributes} /></Object>""");

        Assert.Equal(expected, Colours(points));
    }

    /// <summary>
    /// Positive angles turn counter-clockwise, so a quarter turn brings the red left half to the
    /// bottom. At 45 degrees (18, 18) lies 25 pixels out along the picture's own axis, past its
    /// half width of 20. With the pivot at 0 0 the turned picture lies above and to the left of the
    /// pivot.
    /// </summary>
    [Theory]
    [InlineData("""size="100" rotation="90" """, "0 -20, 0 20", "red blue")]
    [InlineData("""size="40" rotation="45" """, "-24 -1, 24 1, 18 18", "red blue black")]
    [InlineData("""size="100" scale="-1 1 1" """, "-20 0, 20 0", "blue red")]
    [InlineData("""size="50" pivot="0 0" rotation="90" """, "-20 10, -20 40, 20 10", "red blue black")]
    public void A_picture_follows_its_transform(string attributes, string points, string expected)
    {
        Show($"""<Object {attributes}><Image sprite="halves" /></Object>""");

        Assert.Equal(expected, Colours(points));
    }

    [Fact]
    public void A_picture_can_show_another_by_its_relative_path()
    {
        // The path is resolved from the folder of the portrait, so ../halves.svg leads back to the
        // picture added by the base class. It fills the upper half of the square view box, which
        // leaves (0, -20) black.
        AddPicture("deep/portrait", """viewBox="0 0 20 20" """, """<image href="../halves.svg" width="20" height="10" />""");
        Show("""<Object size="100"><Image sprite="deep/portrait" /></Object>""");

        Assert.Equal("red blue black", Colours("-20 20, 20 20, 0 -20"));
    }

    [Theory]
    [InlineData("halves")]
    [InlineData("framed")]
    public void A_zoom_takes_few_rasters_and_ends_sharp(string sprite)
    {
        var picture = Show($"""<Object size="50"><Image sprite="{sprite}" /></Object>""");
        for (int frame = 0; frame <= 100; frame++)
        {
            picture.Transform.LocalScale = new Vector3(1 + frame / 50f);
            DrawFrame(bitmap => Assert.Equal(SKColors.Blue, bitmap.GetPixel(110, 100)));
        }

        // The scale runs from 1 to 3 over 101 frames. The upper bound fails if frames make rasters
        // of their own size, the lower one if the zoom lives off its first raster alone.
        Assert.InRange(Renderer.Rasters.Made, 2, 6);
        Assert.True(Host.Stage.NeedsRedraw);

        DrawFrame();
        Assert.False(Host.Stage.NeedsRedraw);
        // At scale 3 the frame is 150 pixels wide from -75 and its border 30, so red ends at -46
        // and blue starts at -45.
        Assert.Equal("red blue", Colours(sprite == "halves" ? "-1 0, 0 0" : "-46 0, -45 0"));
    }

    [Fact]
    public void What_stands_in_is_filtered_while_a_zoom_glides_but_not_after_a_sudden_one()
    {
        var picture = Show("""<Object size="50.3"><Image sprite="halves" /></Object>""").Transform;
        DrawFrame();

        // Growth by 3 percent counts as a glide and is smoothed, which leaves mixed colours in the
        // row; the leap from 1.03 to 1.6 takes the nearest pixel instead, so the colours stay
        // pure.
        picture.LocalScale = new Vector3(1.03f);
        DrawFrame(bitmap => Assert.Contains(Middle(bitmap), IsBlend));
        picture.LocalScale = new Vector3(1.6f);
        DrawFrame(bitmap => Assert.DoesNotContain(Middle(bitmap), IsBlend));

        // This hides the Middle point of the base class: it reads the 200 pixels of row 100.
        static IEnumerable<SKColor> Middle(SKBitmap bitmap) => Enumerable.Range(0, 200).Select(x => bitmap.GetPixel(x, 100));
        static bool IsBlend(SKColor pixel) => pixel != SKColors.Black && pixel != SKColors.Red && pixel != SKColors.Blue;
    }

    [Fact]
    public void A_turned_frame_zooms_from_its_last_raster_and_ends_sharp()
    {
        var picture = Show("""<Object size="50" rotation="30"><Image sprite="framed" /></Object>""").Transform;
        DrawFrame();
        int made = Renderer.Rasters.Made;
        for (int frame = 1; frame <= 10; frame++)
        {
            float scale = 1 + frame / 20f;
            picture.LocalScale = new Vector3(scale);
            // Along the row, the turned frame's red border runs from 15 / cos 30° = 17.3 to 25 /
            // cos 30° = 28.9 pixels from the middle at scale 1, so 23 times the scale stays within
            // it.
            int border = (int)(23 * scale);
            DrawFrame(bitmap => Assert.Equal(
                [SKColors.Red, SKColors.Blue, SKColors.Red],
                [bitmap.GetPixel(100 - border, 100), bitmap.GetPixel(100, 100), bitmap.GetPixel(100 + border, 100)]));
        }

        Assert.Equal(made, Renderer.Rasters.Made);
        // Two frames are needed at rest: a raster ordered while the first is drawn is made only
        // when the second runs the workers.
        DrawFrame();
        DrawFrame();
        Assert.False(Host.Stage.NeedsRedraw);
        Assert.Equal(made + 1, Renderer.Rasters.Made);
    }

    [Fact]
    public void Moving_takes_no_new_raster_and_old_rasters_give_way_to_the_budget()
    {
        var picture = Show("""<Object size="50.5"><Image sprite="halves" /></Object>""").Transform;
        for (int frame = 0; frame < 20; frame++)
        {
            // Steps of a fraction of a pixel test that the place of a picture is no part of what
            // identifies its raster.
            picture.AnchoredPosition += new Vector2(0.37f);
            DrawFrame();
        }

        Assert.Equal(1, Renderer.Rasters.Made);

        // A raster of 99 by 99 takes 39,204 bytes, so the forty sizes below cannot all stay within
        // this budget.
        Renderer.Rasters.BudgetBytes = 100_000;
        for (int side = 60; side < 100; side++)
        {
            picture.Size = new Vector2(side);
            Assert.Equal("red", Colours("-20 0"));
            Assert.InRange(Renderer.Rasters.Bytes, 1, 100_000);
        }
    }

    [Fact]
    public void Beyond_the_budget_the_rasters_unused_for_longest_give_way_first()
    {
        var rasters = Renderer.Rasters;
        var halves = Sprite.Named("halves");
        foreach (int width in (int[])[20, 40, 60])
            rasters.GetOrMake(Sized(width));
        rasters.EndFrame();
        rasters.GetOrMake(Sized(20));
        rasters.EndFrame();

        // Down to three quarters of the budget: the two unused since the first frame go, not the one used since.
        rasters.BudgetBytes = 12_000;
        // The total becomes 800 + 3,200 + 7,200 + 1,800 = 13,000 bytes. Dropping the raster 40
        // wide leaves 9,800, still above the 9,000 aimed for, so the one 60 wide goes too and
        // 2,600 remain.
        rasters.GetOrMake(Sized(30));
        rasters.EndFrame();

        Assert.Equal([true, false, false, true], [.. ((int[])[20, 40, 60, 30]).Select(width => rasters.Has(Sized(width)))]);
        Assert.Equal(4 * (20 * 10 + 30 * 15), rasters.Bytes);

        RasterKey Sized(int width) => new(halves, width, width / 2);
    }

    [Fact]
    public void A_picture_far_larger_than_the_screen_is_made_only_where_it_shows_and_pans_without_gaps()
    {
        // The shift binds last, so standIn is (4 * 2) << 20 = 8,388,608 bytes; a tile takes
        // 262,144.
        const long tile = 4 * 256 * 256, standIn = 4 * 2 << 20;
        var picture = Show("""<Object size="2400 2000"><Image sprite="halves" /></Object>""").Transform;

        Assert.Equal("red blue", Colours("-1 0, 0 0"));
        // A screen of 200 pixels is narrower than a tile and touches at most two in each
        // direction, hence four. The whole picture would take 19,200,000 bytes.
        Assert.InRange(Renderer.Rasters.Bytes, 1, 4 * tile);

        // A pan brings new tiles in; until they are made the whole picture stands in, coarser but never missing.
        Renderer.Rasters.BudgetBytes = 8 * tile;
        for (int frame = 0; frame < 60; frame++)
        {
            // The pan climbs 30 * 29.7 = 891 pixels and comes back. The picture reaches 900 beyond
            // the screen above and below, so a black pixel can only be a gap.
            picture.AnchoredPosition += new Vector2(1.3f, frame < 30 ? 29.7f : -29.7f);
            DrawFrame(bitmap => Assert.DoesNotContain(bitmap.Pixels, pixel => pixel == SKColors.Black));
            Assert.InRange(Renderer.Rasters.Bytes, 1, 12 * tile + standIn);
        }

        // Sixty steps of 1.3 have moved the seam between red and blue to x = 78.
        Assert.Equal("red blue", Colours("70 0, 86 0"));
        Assert.False(Host.Stage.NeedsRedraw);
    }

    [Fact]
    public void A_huge_picture_zooms_through_a_small_stand_in_and_ends_sharp()
    {
        var picture = Show("""<Object size="2400 2000"><Image sprite="halves" /></Object>""");
        Host.Render().Dispose();
        for (int frame = 0; frame <= 30; frame++)
        {
            picture.Transform.LocalScale = new Vector3(1 + frame / 10f);
            DrawFrame(bitmap => Assert.Equal(SKColors.Blue, bitmap.GetPixel(110, 100)));
            // This bound is less than half of what the whole picture takes at scale 1, and at
            // scale 4 that would be sixteen times as much, so it holds only while the zoom draws
            // from something smaller.
            Assert.InRange(Renderer.Rasters.Bytes, 1, 8 << 20);
        }

        Assert.Equal("red blue", Colours("-1 0, 0 0"));
    }

    [Fact]
    public void A_zoom_waits_for_no_raster_the_workers_sharpen_it_and_their_arrival_redraws()
    {
        var picture = Show("""<Object size="2400 2000"><Image sprite="halves" /></Object>""").Transform;
        Host.Render().Dispose();
        picture.AnchoredPosition += Vector2.One;
        DrawFrame();
        // This call carries out what the one before it ordered, so that made is read after those
        // arrivals.
        DrawFrame();
        int made = Renderer.Rasters.Made;

        picture.LocalScale = new Vector3(1.5f);
        for (int frame = 0; frame < 2; frame++)
            DrawFrame(bitmap => Assert.DoesNotContain(bitmap.Pixels, pixel => pixel == SKColors.Black));
        // The second frame emptied the queue before it drew, so what waits now was ordered by that
        // frame. Made has not moved: neither frame made a raster itself.
        int ordered = Host.Workers.Waiting;
        Assert.InRange(ordered, 1, 9);
        Assert.Equal(made, Renderer.Rasters.Made);
        // Waiting orders do not keep the stage drawing; the arrival of their rasters, in the step
        // below, asks for the frame.
        Assert.False(Host.Stage.NeedsRedraw);

        Host.Step();
        Assert.True(Host.Stage.NeedsRedraw);
        DrawFrame(bitmap => Assert.Equal([SKColors.Red, SKColors.Blue], [bitmap.GetPixel(90, 100), bitmap.GetPixel(110, 100)]));
        Assert.Equal(made + ordered, Renderer.Rasters.Made);
        Host.Step();
        Assert.False(Host.Stage.NeedsRedraw);
    }

    [Fact]
    public void Tiles_panned_out_of_view_before_a_worker_starts_on_them_are_never_made()
    {
        var picture = Show("""<Object size="2400 2000"><Image sprite="halves" /></Object>""").Transform;
        Host.Render().Dispose();

        picture.AnchoredPosition = new Vector2(500, 400);
        DrawBeforeTheWorkers();
        int orderedThere = Host.Workers.Waiting;
        picture.AnchoredPosition = new Vector2(-500, -400);
        DrawBeforeTheWorkers();
        // The queue still holds the orders of the first view, so they are subtracted. Made has to
        // be read before Host.Render lets the workers run.
        int orderedHere = Host.Workers.Waiting - orderedThere, made = Renderer.Rasters.Made;
        Host.Render().Dispose();

        Assert.InRange(orderedThere, 2, 9);
        Assert.InRange(orderedHere, 1, 8);
        Assert.Equal(made + orderedHere, Renderer.Rasters.Made);
        Assert.Equal(0, Renderer.Rasters.Ordered);

        // Unlike DrawFrame, this leaves the workers alone and steps the stage rather than the
        // host, so the orders stay in the queue.
        void DrawBeforeTheWorkers()
        {
            Host.Stage.Step();
            using var bitmap = new SKBitmap(200, 200);
            using var canvas = new SKCanvas(bitmap);
            Renderer.Draw(canvas);
        }
    }

    [Fact]
    public void A_raster_that_fails_on_the_workers_is_tried_once_more_and_then_made_in_the_frame()
    {
        var picture = Show("""<Object size="50"><Image sprite="halves" /></Object>""").Transform;
        DrawFrame();
        var rasterize = Renderer.Rasters.Rasterize;
        int tries = 0;
        // The counter moves only for keys 80 wide, the size at scale 1.6. The values 0 and 1 fail,
        // which uses up both tries on the workers, and the third call, made by the frame, succeeds
        // and leaves tries at 3.
        Renderer.Rasters.Rasterize = key => key.Width == 80 && tries++ < 2 ? throw new OutOfMemoryException() : rasterize(key);

        picture.LocalScale = new Vector3(1.6f);
        for (int frame = 0; frame < 6; frame++)
            DrawFrame();

        Assert.Equal(3, tries);
        Assert.True(Renderer.Rasters.Has(new RasterKey(Sprite.Named("halves"), 80, 80)));
        Assert.Equal(0, Renderer.Rasters.Ordered);
        Assert.False(Host.Stage.NeedsRedraw);
        Assert.Single(Host.Errors, error => error.Contains("halves"));
    }

    [Fact]
    public void A_raster_that_the_frame_made_while_a_worker_tried_it_again_is_kept_once()
    {
        var rasters = Renderer.Rasters;
        var (wanted, other) = (new RasterKey(Sprite.Named("halves"), 40, 20), new RasterKey(Sprite.Named("halves"), 30, 15));
        var rasterize = rasters.Rasterize;
        int tries = 0;
        // Tries alternate, beginning with a failure: the worker's first fails, the frame's own
        // succeeds, and the worker's second fails.
        rasters.Rasterize = key => key == wanted && tries++ % 2 == 0 ? throw new OutOfMemoryException() : rasterize(key);

        rasters.Order(wanted);
        Host.Workers.RunAll();
        // Taking in the failure puts the key back in the queue, so the frame below makes the
        // raster while that order still waits.
        rasters.TakeArrivals();
        var made = rasters.GetOrMake(wanted);
        Host.Workers.RunAll();
        rasters.TakeArrivals();
        rasters.EndFrame();

        Assert.Equal(3, tries);
        Assert.Same(made, Assert.Single(rasters.Kept).Image);
        AssertKeptOnce(rasters);

        // One byte cannot hold the 1,800 of the other raster, yet that one stays because this
        // frame used it, and the wanted one goes.
        rasters.BudgetBytes = 1;
        rasters.GetOrMake(other);
        rasters.EndFrame();
        Assert.Equal(other, Assert.Single(rasters.Kept).Key);
        AssertKeptOnce(rasters);
    }

    /// <summary>
    /// A raster that cannot be made stands in for nothing: a smaller one stands in for it, the frames go on, and its
    /// failure is logged the once. Of a huge picture, its tiles are the rasters that fail.
    /// </summary>
    [Theory]
    [InlineData("halves", "50", "-10 0, 10 0", "red blue")]
    [InlineData("framed", "50", "-22 0, 0 0", "red blue")]
    [InlineData("halves", "2400 2000", "-20 0, 20 0", "red blue")]
    public void A_raster_that_cannot_be_made_is_drawn_from_a_stand_in_and_logged_once(
        string sprite, string size, string points, string expected)
    {
        var rasterize = Renderer.Rasters.Rasterize;
        // Width 50 is the exact size of the small pictures and a key with a tile belongs to the
        // huge one, so rasters of other widths without a tile can still be made to stand in.
        Renderer.Rasters.Rasterize = key =>
            key.Width == 50 || !key.Tile.IsEmpty ? throw new OutOfMemoryException() : rasterize(key);
        var picture = Show($"""<Object size="{size}"><Image sprite="{sprite}" /></Object>""").Transform;

        Assert.Equal(expected, Colours(points));
        int failures = Host.Errors.Count;
        // The move brings new frames that meet the same failure, and the count of errors must not
        // grow with them.
        picture.AnchoredPosition += Vector2.One;
        DrawFrame();
        DrawFrame();

        Assert.Equal(1, failures);
        Assert.Contains($"Rasterising {sprite}", Host.Errors.Single());
        Assert.Equal(failures, Host.Errors.Count);
        Assert.False(Host.Stage.NeedsRedraw);
        AssertKeptOnce(Renderer.Rasters);
    }

    [Fact]
    public void A_missing_or_damaged_picture_is_named_and_the_rest_is_still_drawn()
    {
        // Without a viewBox a picture is refused as soon as it is named. The torn one has a
        // viewBox and can be put in a scene; its unclosed element ends as one logged error.
        AddPicture("boxless", "", "");
        AddPicture("torn", """viewBox="0 0 9 9" """, "<g>");
        Assert.Contains("nowhere", Assert.Throws<FileNotFoundException>(() => Sprite.Named("nowhere")).Message);
        Assert.Contains("boxless", Assert.Throws<InvalidDataException>(() => Sprite.Named("boxless")).Message);

        Show("""<Object size="100"><Image color="lime" /><Image sprite="torn" /></Object>""");

        Assert.Equal("lime", Colours("0 0"));
        Assert.Contains("torn", Assert.Single(Host.Errors));
    }
}
