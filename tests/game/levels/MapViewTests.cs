/*
 * Sends drags, wheel turns, finger touches and clicks to a joined client and checks the island's
 * scale and the island point in the middle of the view. A player at level 4 starts at scale 1.5
 * with the stop of level 5 in the middle, and most expected numbers build on that. Tests for input
 * that must be ignored record scale or middle first and compare them afterwards.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Levels;

/// <summary>Panning, zooming and tapping the level map.</summary>
public sealed class MapViewTests : MapTest
{
    private static readonly Vector2 spot = new(284, 600);

    [Fact]
    public void The_island_follows_a_drag_as_far_as_its_edges()
    {
        var ada = JoinAtLevel(4);
        Assert.Equal(Stop(ada, 5).position, Middle(ada));

        ada.Drag(spot, new Vector2(60, -90));
        // The middle moves against the drag and is measured in island units: at scale 1.5 a drag
        // of (60, -90) shifts it by (-40, 60).
        Assert.Equal(Stop(ada, 5).position + new Vector2(-40, 60), Middle(ada));

        // Both drags are longer than the island can follow, so its corner has to stop exactly at
        // the corner of the view.
        var view = ada.Find("LevelMap").Transform.ScreenRect();
        ada.Drag(new Vector2(30, 300), new Vector2(500, 650));
        Assert.Equal(view.Min, Island(ada).Transform.ScreenRect().Min);
        ada.Drag(new Vector2(540, 700), new Vector2(-500, -650));
        Assert.Equal(view.Max, Island(ada).Transform.ScreenRect().Max);
    }

    [Fact]
    public void The_wheel_zooms_about_the_middle_within_limits()
    {
        var ada = JoinAtLevel(4);
        var middle = Middle(ada);
        ada.MovePointer(spot);

        // Each notch adds 0.5 to the starting 1.5, and the repeated last value shows the limit, 4
        // going up and 1.5 coming down. The query is lazy: the wheel turns while Assert.Equal
        // reads it, so all six turns are done before the middle is checked.
        Assert.Equal([2, 2.5f, 3, 3.5f, 4, 4], Enumerable.Range(0, 6).Select(_ => Turn(ada, 1)));
        Assert.Equal(middle, Middle(ada));
        Assert.Equal([3.5f, 3, 2.5f, 2, 1.5f, 1.5f], Enumerable.Range(0, 6).Select(_ => Turn(ada, -1)));
    }

    [Fact]
    public void Two_fingers_zoom_and_do_not_pan()
    {
        var ada = JoinAtLevel(4);
        var middle = Middle(ada);
        // The first pair of touches sets the starting gap of 100. At a gap of 200 the scale has
        // gone from 1.5 to 2.5, so it does not double with the gap.
        foreach (float reach in (float[])[50, 75, 100])
        {
            ada.Send(
                new InputEvent.FingerChanged(1, spot - new Vector2(reach, 0), IsDown: true),
                new InputEvent.FingerChanged(2, spot + new Vector2(reach, 0), IsDown: true));
        }

        Assert.Equal(2.5f, Island(ada).Transform.LocalScale.X, 0.001f);
        Assert.Equal(middle, Middle(ada));
    }

    [Theory]
    [InlineData("DeckTab")]
    [InlineData("OpenSettings")]
    public void The_map_rests_behind(string button)
    {
        var ada = JoinAtLevel(4);
        var middle = Middle(ada);
        ada.Click(button);
        ada.Advance(0.5);
        ada.Drag(spot, new Vector2(60, -90));

        Assert.Equal(1.5f, Turn(ada, 1));
        Assert.Equal(middle, Middle(ada));
    }

    [Theory]
    [InlineData("", "Welcome/Panel")]
    [InlineData("Fight", "Search")]
    [InlineData("Level5/Reward", "RewardViewer/Veil")]
    [InlineData("OpenHistory", "HistoryPopup/Entries")]
    public void A_window_over_the_map_keeps_the_wheel_and_the_pointer_to_itself(string opener, string window)
    {
        var ada = opener == "" ? World.Join("Ada", tutorialDone: false) : JoinAtLevel(4);
        if (opener != "")
            ada.Click(opener);
        ada.Advance(0.5);
        // Taken only after the window is open, because a beginner's map starts at another scale
        // than the 1.5 of level 4.
        var (scale, middle) = (Island(ada).Transform.LocalScale.X, Middle(ada));

        ada.Hover(window);
        Assert.Equal(scale, Turn(ada, 1));
        ada.Drag(window, new Vector2(60, -90));
        Assert.Equal(middle, Middle(ada));
    }

    [Fact]
    public void A_tap_opens_a_reward_but_a_long_press_or_a_flick_does_not()
    {
        // The press is held for 0.3 seconds without moving and the drag moves 40 units; neither
        // may count as a tap. The click at the end shows that the same reward can be opened.
        var ada = JoinAtLevel(4);
        ada.Hover("Level5/Reward");
        ada.PressButton();
        ada.Advance(0.3);
        ada.ReleaseButton();
        ada.Drag("Level5/Reward", new Vector2(40, 0));
        Assert.Null(Revealed(ada));

        ada.ClickText("180 XP");
        Assert.Equal(Balancing.GetUnlockCardForLevel(5), Revealed(ada));
    }

    [Fact]
    public void A_beginner_sees_the_first_reward_close_up_and_cannot_open_it()
    {
        var ada = World.Join("Ada", tutorialDone: false);
        Assert.Equal(3.5f, Island(ada).Transform.LocalScale.X);
        Assert.Equal(Stop(ada, 2).position, Middle(ada));

        // The welcome window would keep the click to itself, and the test would then pass without
        // ever reaching the reward.
        ada.Find("Welcome").Active = false;
        ada.Click("Level2/Reward");
        Assert.Null(Revealed(ada));
    }

    /// <summary>
    /// Returns the scale after the turn, so a wheel that is ignored gives back the scale from
    /// before.
    /// </summary>
    private static float Turn(TestClient client, float notches)
    {
        client.Send(new InputEvent.WheelTurned(new Vector2(0, notches)));
        return Island(client).Transform.LocalScale.X;
    }
}
