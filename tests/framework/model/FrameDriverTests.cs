/*
 * Checks the work done once per frame: queued and repeated callbacks, touch input, the time stamp
 * and the measuring of the screen. Callbacks are registered through GameHelper and run when the
 * host steps, so the tests step a known number of frames and compare what was heard.
 */
namespace QZFramework.Tests;

public sealed class FrameDriverTests : LinkedStage
{
    [Fact]
    public void Queued_callbacks_run_exactly_once_whatever_fails_around_them()
    {
        var callback = Hear("queued");
        driver.OnNewFrame += Fail;
        driver.OnAfterFrame += Fail;
        GameHelper.PleaseCallNextFrame(callback);
        GameHelper.PleaseCallNextFrame(Fail);
        GameHelper.PleaseCallNextFrame(() => GameHelper.PleaseCallNextFrame(Hear("requeued")));
        // The same delegate a second time; it is still heard once.
        GameHelper.PleaseCallNextFrame(callback);

        // The first frame runs none of the callbacks, the second runs those queued above. What a
        // callback queues waits for the third, so requeueing can't keep a frame from ending.
        foreach (string expected in new[] { "", "queued", "requeued", "" })
        {
            host.Step();
            AssertHeard(expected);
        }

        Assert.Contains("Error in LinkedStage/Fail", host.Errors);
    }

    [Fact]
    public void A_second_finger_cuts_the_frame_short_and_its_callbacks_run_in_the_next()
    {
        GameHelper.PleaseCallNextFrame(Hear("held"));
        host.Send(new InputEvent.FingerChanged(1, new(10, 10), IsDown: true));
        GameHelper.PleaseCallNextFrame(Hear("following"));
        driver.OnNewFrame += Hear("subscriber");

        host.Send(new InputEvent.FingerChanged(2, new(90, 90), IsDown: true));
        // Neither the subscriber nor the held callback has run. The next frame makes up for it,
        // with the subscriber first and the callbacks in the order they were queued.
        AssertHeard("");
        Assert.Equal((false, true), (GameHelper.mouseInfo.mouseDown, GameHelper.mouseInfo.wasTouchInput));

        host.Step();
        AssertHeard("subscriber held following");
    }

    [Fact]
    public void Repeated_callbacks_keep_their_interval_until_stopped_or_orphaned()
    {
        var (guard, timed) = (new SceneObject("Guard"), Hear("timed"));
        GameHelper.RepeatedCalling(timed);
        // The seed shifts the frames: 8 leaves 2 when divided by 3, so it runs in frames 2, 5 and
        // 8. Destroying the guard ends it.
        GameHelper.RepeatedCalling(() => heard.Add($"{host.Stage.Time.FrameCount}"), frameInterval: 3, frameSeed: 8, guard);

        host.Step(8);
        AssertHeard("2 5 8");
        guard.DestroyNow();
        host.Advance(2.5);
        AssertHeard("timed timed");
        // Needs the very delegate that was registered, which is why it is kept in a variable.
        GameHelper.StopRepeatedCalling(timed);
        host.Advance(2);
        AssertHeard("");
    }

    [Fact]
    public void The_time_stamp_stands_still_within_a_frame()
    {
        double before = GameHelper.GetExactTimestamp();
        host.Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(before, GameHelper.GetExactTimestamp());

        host.Step();
        Assert.Equal(host.Clock.GetUtcNow().ToUnixTimeSeconds(), GameHelper.GetTimestamp());
    }

    [Fact]
    public void A_debug_name_shows_the_nearest_five_objects()
    {
        // Each object becomes the parent of the next, from a at the root down to h. Five names are
        // kept, d to h, followed by the component's type.
        var deepest = "abcdefgh".Aggregate((SceneObject?)null, (parent, name) => new SceneObject($"{name}", parent))!;

        Assert.Equal("/d/e/f/g/h/Panel", GameHelper.GetAbsoluteName(deepest.Add<Panel>()));
        Assert.Equal("?", GameHelper.GetAbsoluteName((Component?)null));
    }

    /// <summary>
    /// The size is the diagonal in pixels divided by the dpi: 1080 by 2340 has about 2577, and 2577
    /// / 400 is 6.44. A dpi of 0 counts as 96, so 2203 / 96 gives 22.95. In the two portrait rows
    /// the scale is the width / 1000.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 400, 6.44, true, 1.08)]
    [InlineData(1920, 1080, 0, 22.95, false, 1)]
    [InlineData(568, 1000, 96, 11.98, false, 0.568)]
    public void The_screen_is_measured(int width, int height, float dpi, double inch, bool isMobile, double scale)
    {
        host.Stage.Screen.Resize(width, height);
        host.Stage.Screen.Dpi = dpi;
        host.Step();

        Assert.Equal(inch, GameHelper.screenInfo.inch, precision: 2);
        Assert.Equal(isMobile, GameHelper.screenInfo.isMobile);
        Assert.Equal(scale, GameHelper.screenInfo.scalePercent, precision: 3);
    }
}
