/*
 * Plays matches through a test client, Ada, and checks what the seat panels show: the clock, the
 * time-out notice, the offline marker, emojis, and the views of a watcher and a replay. A test
 * starts a match with StartAsync or WatchAsync, skips to the phase it needs, moves the test clock
 * by exact amounts and then reads the board's labels and markers. Deadlines come from the match's
 * moveTimer, so the advances are differences against TimeLeftController.GetTimestamp and not fixed
 * waits. Where the other player or the server has acted, Sync comes before the assertions so that
 * Ada has caught up.
 */
using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Tests.Hud;

public sealed class SeatTests : HudTest
{
    /// <summary>
    /// Looked up through Table at each access, so after a rematch it follows whatever board Table
    /// then holds. Ada sits at the bottom in these tests and Bob at the top.
    /// </summary>
    private SeatPanel Own => Table.Board.playerBottom.panel;

    private SeatPanel Opponent => Table.Board.playerTop.panel;

    /// <summary>
    /// Takes the label directly from a component, which lets a test read one panel's text without a
    /// path that might match the other seat.
    /// </summary>
    private static string Text(Component label) => label.SceneObject.Require<Label>().Text;

    [Fact]
    public async Task The_timer_runs_at_the_seat_that_must_decide_and_pulses_in_the_last_seconds()
    {
        await StartAsync();
        SkipTo(Game.Phase.Deployment, Bob.Id);
        // The opponent comes first in both tuples, so (true, false) means that the top seat is
        // live while Bob decides.
        Assert.Equal((true, false), (Opponent.timeLeftController.IsLive, Own.timeLeftController.IsLive));
        Assert.Equal((true, false), (Opponent.activePlayerMarker.Active, Own.activePlayerMarker.Active));

        SkipTo(Game.Phase.Deployment, Ada.Id);
        var (timer, glow) = (Own.timeLeftController, Own.portraitController.whiteOverlay!);
        double deadline = Ada.Shell.match!.moveTimer;
        // Advances by whatever separates now from the wanted remainder: with 60 seconds to go,
        // 20.2 gives an advance of 39.8. The deadline is captured once, so calls must go from more
        // seconds left to fewer, or the advance turns negative.
        void RunUntil(double secondsLeft) => Ada.Advance(deadline - secondsLeft - TimeLeftController.GetTimestamp());

        RunUntil(secondsLeft: 20.2);
        // The seconds are rounded up, so 20.2 reads as 21s. At this point the text is still white
        // and the portrait does not glow, while at 14 seconds both have changed.
        Assert.Equal(("21s", Color.White, false), (timer.text.Text, timer.text.Color, glow.IsLive));
        Assert.Equal(0.5, timer.radialTimeImage.FillAmount, tolerance: 0.02);

        RunUntil(secondsLeft: 14);
        Assert.Equal((Color.Parse("#FF4E4E"), true), (timer.text.Color, glow.IsLive));
        Assert.Equal(0.5, glow.Color.A, tolerance: 0.04);
        RunUntil(secondsLeft: 13);
        Assert.Equal(0, timer.pulsingBackground.Color.A, tolerance: 0.08);

        // Sets the known server time back by 30.5 seconds. With 13 seconds left that makes 43.5,
        // shown as 44s, so the display must follow the corrected clock and not a countdown of its
        // own.
        TimeLeftController.GotServerTime(TimeLeftController.GetTimestamp() - 30.5);
        Ada.Step();
        Assert.Equal("44s", timer.text.Text);

        // Income needs no decision from Ada, so the timer and the portrait glow must both stop,
        // even though the glow was pulsing shortly before.
        SkipTo(Game.Phase.Income, Ada.Id);
        Assert.Equal((false, false), (timer.IsLive, glow.IsLive));
    }

    [Theory]
    [InlineData(0, false, "1 of 3", "A move was made at random.")]
    [InlineData(2, false, "3 of 3", "The match is lost on time.")]
    [InlineData(1, true, null, null)]
    public async Task A_time_out_is_said_at_the_seat_with_its_count_and_a_resignation_is_none(
        int earlierTimeOuts, bool resigns, string? count, string? outcome)
    {
        await StartAsync();
        SkipTo(Game.Phase.Deployment, Ada.Id);
        LetTheTimeRunOut(Ada.Id, earlierTimeOuts);
        var notice = Own.outOfTimeNotice;
        // Read after the earlier time-outs have been played, so that it is the deadline of the
        // turn under test. With two earlier ones the next is the third, hence 3 of 3 and a lost
        // match.
        double deadline = Ada.Shell.match!.moveTimer;

        // Stops one second short of the deadline, which leaves room to resign while the clock
        // still runs. The 1.2 seconds below then pass the deadline by 0.2 in either case.
        Ada.Advance(deadline - TimeLeftController.GetTimestamp() - 1);
        if (resigns)
        {
            Ada.Click("MatchHud/TopCorner/MatchMenu");
            Ada.Click("MatchSettings/Resign");
        }

        Ada.Advance(1.2);
        Ada.Sync();
        // The phase must have moved on in all three cases; this keeps the resignation case from
        // passing merely because nothing happened.
        Assert.NotEqual(Game.Phase.Deployment, Table.Board.currentActivePhase);
        Assert.Equal(count is not null, notice.ActiveInHierarchy);
        if (count is null)
            return;

        Assert.Equal((count, outcome), (Text(Own.outOfTimeCount), Text(Own.outOfTimeOutcome)));
        Assert.Contains("Out of time!", notice.GetAllInChildren<Label>().Select(label => label.Text));
        // The notice takes itself away: 0.2 seconds after the deadline it was up, and 3.2 seconds
        // later it must be gone without a click.
        Ada.Advance(3.2);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("closes the window", 0, "1 of 3")]
    [InlineData("closes the window", 1, "2 of 3")]
    [InlineData("loses the connection", 0, "1 of 3")]
    [InlineData("closes the window for a moment", 0, null)]
    public async Task A_player_who_comes_back_is_told_what_the_clock_did_meanwhile(
        string away, int earlierTimeOuts, string? count)
    {
        await StartAsync();
        SkipTo(Game.Phase.Recruitment1, Ada.Id);
        LetTheTimeRunOut(Ada.Id, earlierTimeOuts);
        // Measured before Ada goes away, because the clock is later moved from outside her client
        // by this amount. The coins are kept for the same reason: a smaller number on return
        // proves that a bid was made for her.
        var secondsLeft = TimeSpan.FromSeconds(Ada.Shell.match!.moveTimer - TimeLeftController.GetTimestamp());
        int coins = Table.Board.playerBottom.coinAmount;

        var back = Ada;
        if (away == "loses the connection")
        {
            // She is still connected one second before the deadline, then drops. Stepping until
            // the view leaves Game makes sure that her client has noticed the loss.
            Ada.Advance(secondsLeft.TotalSeconds - 1);
            Ada.DropConnection();
            Ada.StepUntil(() => Ada.View != GameStateController.View.Game);
        }
        else
        {
            back = Ada.Restart();
            // The world's clock moves on without a step of Ada's client, one second past the
            // deadline. The short absence skips this, so no time-out happens and no notice may
            // appear.
            if (count is not null)
                World.Clock.Advance(secondsLeft + TimeSpan.FromSeconds(1));
        }

        // Everything from here on is read through this newly joined table and not through Own,
        // since a restart returns another client and Table still belongs to the earlier one.
        var table = MatchTable.Join(back, Table.MatchId);
        back.Advance(1);
        var own = table.Board.playerBottom.panel;
        Assert.Equal(count is not null, own.outOfTimeNotice.ActiveInHierarchy);
        Assert.False(table.Board.playerTop.panel.outOfTimeNotice.ActiveInHierarchy);
        if (count is null)
            return;

        Assert.True(table.Board.playerBottom.coinAmount < coins, "No bid was made");
        Assert.Equal((count, "A move was made at random."), (Text(own.outOfTimeCount), Text(own.outOfTimeOutcome)));
        Assert.Contains("Out of time!", back.VisibleTexts());
        back.Advance(3.2);
        Assert.False(own.outOfTimeNotice.ActiveInHierarchy);
    }

    [Fact]
    public void Switching_the_timer_off_after_a_time_out_says_nothing_of_time()
    {
        var ada = World.Join("Ada");
        var table = MatchTable.Start(ada, type: "AiPractice");
        var own = table.Board.playerBottom.panel;
        table.SkipTo(referee => table.MustDecide);
        // Goes 4 seconds past the deadline, which is more than the 3.4 seconds (0.2 and 3.2) after
        // which the time-out test expects the notice to be gone. A notice seen later would
        // therefore be a new one.
        ada.Advance(ada.Shell.match!.moveTimer - TimeLeftController.GetTimestamp() + 4);
        Assert.False(own.outOfTimeNotice.ActiveInHierarchy);
        // Waits for the next decision of the player, so that a timer is running when it is
        // switched off and the change could be mistaken for a second time-out.
        ada.StepUntil(() => table.MustDecide, 30);
        ada.Advance(1);

        BackendAPI.MatchController.DisableTimer();
        ada.Sync();
        ada.Advance(0.5);

        Assert.True(table.Board.HasFlag(Game.Flag.NoTimer));
        Assert.False(own.outOfTimeNotice.ActiveInHierarchy);
    }

    [Fact]
    public async Task An_opponent_who_has_left_is_shown_as_offline_until_the_match_ends()
    {
        await StartAsync();
        Ada.Sync();
        Assert.False(Opponent.offlineMarker.ActiveInHierarchy);

        Bob.Dispose();
        Ada.StepUntil(() => Opponent.offlineMarker.ActiveInHierarchy, 5);
        Assert.False(Own.offlineMarker.ActiveInHierarchy);
        AssertShows("Offline");

        // Bob's client is disposed and can no longer send anything, so the resignation is entered
        // directly in the backend. With the match over, his absence no longer counts.
        Server.Use(backend => backend.Matches.Find(Table.MatchId)!.GiveUp(Bob.Id));
        Ada.Sync();
        Assert.False(Opponent.offlineMarker.ActiveInHierarchy);

        // In a replay, nobody is expected to answer.
        Ada.PressKeys(Key.Escape);
        Open(BackendAPI.MatchController.ReplayMatch);
        Ada.Advance(1);
        Assert.False(Own.offlineMarker.ActiveInHierarchy || Opponent.offlineMarker.ActiveInHierarchy);
    }

    [Fact]
    public async Task An_emoji_from_the_deck_reaches_the_opponent_and_pops_up_for_a_moment()
    {
        await StartAsync();
        Ada.Click("OpenEmojis");
        // Compares in order, so the picker must list the emojis exactly as the deck does. The
        // click on index 4 below relies on the deck holding emoji 4 there.
        Assert.Equal(Ada.Player.emojiDeck, EmojiEntries.Select(entry => entry.Require<EmoteController>().type));

        Ada.Click(EmojiEntries[4]);
        Ada.Sync();
        await Bob.SyncAsync();

        Assert.Single(Bob.Inbox.Calls("DisplayEmoji"));
        // The sender sees the bubble at her own seat too, besides the call that Bob's inbox
        // received. Picking an emoji also closes the picker.
        Assert.Equal(4, Assert.Single(Own.emojiAnchor.Children).Require<EmojiController>().type);
        Assert.False(EmojiEntries[0].ActiveInHierarchy);
        Ada.Advance(0.3);
        // Measured 0.3 seconds in, while the bubble is up. After 2.3 seconds more, 2.6 in all, it
        // must have removed itself.
        var bubble = Own.emojiAnchor.Children[0].Transform.ScreenRect();
        Assert.False(bubble.Overlaps(Ada.Find("PhaseBar").Transform.ScreenRect()), $"{bubble} hides the turn's prompt");
        Ada.Advance(2.3);
        Assert.Empty(Own.emojiAnchor.Children);
    }

    [Fact]
    public async Task An_emoji_number_outside_the_list_is_ignored()
    {
        await StartAsync();
        Ada.Sync();

        // The numbers lie below the list, around its upper end and far above it. One bubble may
        // result from the four calls, and a number out of range must neither throw nor leave an
        // object behind.
        foreach (int type in (int[])[-1, 18, 19, int.MaxValue])
            Game.DisplayEmoji(Bob.Id, type);

        Assert.Equal("crowned", Assert.Single(Opponent.emojiAnchor.Children).Name);
    }

    [Fact]
    public async Task Muting_silences_the_opponent_and_outlasts_the_match()
    {
        await StartAsync();
        Ada.Click("OpenEmojis");
        Ada.Click("Mute");
        Assert.False(Own.picker!.isOpen);
        await Bob.DoAsync("Match.GiveUp");
        Ada.Sync();
        Ada.PressKeys(Key.Escape);
        Rematch();

        // Sent by Bob as a match event in the rematch, so the muting has to hold in a new match.
        // The picker must not offer its entries either while muted.
        await Bob.SendEventAsync(Table.MatchId, GameEvents.Emoji, Bob.Id, 1);
        Ada.Click("OpenEmojis");
        Assert.Empty(Opponent.emojiAnchor.Children);
        Assert.False(EmojiEntries[0].ActiveInHierarchy);

        Ada.Click("Unmute");
        // Calls the display directly, with the same sender and number as before; a bubble now
        // shows that muting alone had held it back.
        Game.DisplayEmoji(Bob.Id, 1);
        Assert.Single(Opponent.emojiAnchor.Children);
    }

    [Fact]
    public async Task A_watcher_is_counted_and_has_no_control_but_the_way_out()
    {
        await WatchAsync();
        Table.SkipTo(_ => Table.Phase == Game.Phase.Recruitment1);
        Table.Settle();

        AssertShows("Watching live", "Leave");
        Assert.DoesNotContain($"{Table.Board.activePlayer.panel.playerName} is making a bid.", Ada.VisibleTexts());
        Assert.Equal("1", TextOf("ViewerAmount"));
        // Compares the full list of buttons under the match HUD, so any control added there for
        // players must stay hidden from watchers or this fails.
        Assert.Equal(["Leave"], Ada.Find("MatchHud").GetAllInChildren<Button>().Select(button => button.SceneObject.Name));

        Ada.PressKeys(Key.Escape);
        Assert.Equal(GameStateController.View.MainMenu, Ada.View);
    }

    [Fact]
    public async Task A_watcher_stays_to_see_who_won_until_they_leave()
    {
        await WatchAsync();
        Table.SkipTo(referee => referee.Turn > 4);
        Table.Settle();
        // A condition that is never met lets the match play on to its end. The 30 seconds after it
        // show that a watcher is not sent back to the menu by the clock.
        Table.SkipTo(_ => false);
        Ada.Advance(30);

        Assert.Equal(GameStateController.View.Game, Ada.View);
        AssertShows($"Winner: {(Table.Referee.WinnerId == Bob.Id ? "Bob" : "Wilhelmina")}");
        Ada.Click("Leave");
        Ada.Sync();
        Assert.Equal(GameStateController.View.MainMenu, Ada.View);
    }

    [Fact]
    public async Task A_replay_pauses_steps_back_and_shows_no_timer()
    {
        await StartAsync();
        Table.SkipTo(_ => false);
        Ada.PressKeys(Key.Escape);
        Open(BackendAPI.MatchController.ReplayMatch);
        // Lets the given time pass before it reads the state, so two calls compare the match at
        // two moments. Equal results while paused mean that no move was replayed in between.
        string? StateAfter(double seconds)
        {
            Ada.Advance(seconds);
            return Ada.Shell.match!.currentState;
        }

        Ada.StepUntil(() => Table.Board.currentActivePhase == Game.Phase.Deployment);
        Ada.Click("Pause");
        string? paused = StateAfter(0.2);
        Assert.Equal(paused, StateAfter(2.2));
        Assert.False(Own.timeLeftController.IsLive || Opponent.timeLeftController.IsLive);

        Ada.Click("StepBack");
        Assert.NotEqual(paused, StateAfter(0.2));
        Ada.Click("Resume");
        // Resuming after the step back must reach the very state at which the replay was paused,
        // within the limit of 2, so no move is lost or skipped.
        Ada.StepUntil(() => Ada.Shell.match!.currentState == paused, 2);
    }
}
