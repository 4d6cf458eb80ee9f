/*
 * Checks the screen that closes a match: its title, ratings, experience, level, shards and the
 * line saying why the match ended. A match is ended by a resignation, by time-outs, on its castles
 * or by calling GameEnded with chosen numbers. The tests then either let the animation run by
 * advancing the clock or cut it short with taps, and read the labels by path. Shown is used where
 * it matters that a label has fully faded in, because TextOf also gives the text of one that is
 * still transparent.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Hud;

public sealed class VictoryScreenTests : HudTest
{
    /// <summary>
    /// A point for taps that are meant for the screen as a whole and not for one of its buttons.
    /// </summary>
    private static readonly Vector2 anywhere = new(30, 500);

    /// <summary>
    /// Read anew at each use, and the null check is waived, so a table must have been started
    /// before a test touches it.
    /// </summary>
    private static VictoryScreenController Screen => VictoryScreenController.instance!;

    /// <summary>The text, or nothing while it cannot be seen.</summary>
    private string? Shown(string path) => Ada.Find(path).Require<Label>() is { Color.A: 1 } label ? label.Text : null;

    [Fact]
    public async Task The_result_stays_up_until_it_is_closed_and_agrees_with_the_server()
    {
        await StartAsync();
        // Kept before the match ends, because the player's rating is updated with the result and
        // the change can then no longer be worked out.
        int oldElo = (int)Ada.Player.elo;
        await Bob.DoAsync("Match.GiveUp");
        Ada.Advance(10);

        AssertShows("Victory!", $"{Ada.Player.xp} XP");
        Assert.Equal($"{(int)Ada.Player.elo}", TextOf("OwnSide/EloValue"));
        Assert.Equal($"+{(int)Ada.Player.elo - oldElo}", TextOf("OwnSide/EloChange"));
        Assert.Equal(("Ada", "Bob"), (TextOf("OwnSide/PlayerName"), TextOf("EnemySide/PlayerName")));

        // Neither a request to exit nor a tap beside the button may close a finished result; the
        // view must still be Game until Continue is clicked.
        GameStateController.ExitGame();
        Ada.ClickAt(anywhere);
        Ada.Advance(1);
        Assert.Equal(GameStateController.View.Game, Ada.View);

        Ada.Click("Victory/Continue");
        Assert.Equal((GameStateController.View.MainMenu, false), (Ada.View, Screen.IsLive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_resignation_shows_both_rating_changes_the_experience_and_the_levels_it_brought(bool adaResigns)
    {
        await StartAsync();
        if (adaResigns)
        {
            Ada.Click("MatchHud/TopCorner/MatchMenu");
            Ada.Click("MatchSettings/Resign");
        }
        else
        {
            await Bob.DoAsync("Match.GiveUp");
        }

        Ada.Advance(10);

        // A first win brings 30 XP and level 2, a first defeat 10 XP and level 1.
        var (own, enemy) = adaResigns ? (("-16", "10 XP", "1"), ("+16", "2")) : (("+16", "30 XP", "2"), ("-16", "1"));
        Assert.Equal(adaResigns ? "Defeat!" : "Victory!", TextOf("VictoryTitle"));
        // The changes and the experience go through Shown, so a label that has not finished fading
        // in gives null and fails. The levels are read as plain text.
        Assert.Equal(
            (own, enemy),
            ((Shown("OwnSide/EloChange"), Shown("XpAdded"), TextOf("OwnSide/Portrait/Level/Number")),
                (Shown("EnemySide/EloChange"), TextOf("EnemySide/Portrait/Level/Number"))));
        Assert.Equal($"{Ada.Player.level}", TextOf("LevelNumber"));
        // The rows of the experience table fade in as well; one left half transparent at the end
        // would fail here.
        Assert.All(Screen.xpTable.xpGainTableWrapper.GetAllInChildren<Label>(), row => Assert.Equal(1, row.Color.A));
    }

    [Theory]
    [InlineData("Bob resigns", "Victory!", "Bob gave up.")]
    [InlineData("Ada resigns", "Defeat!", "You gave up.")]
    [InlineData("Bob runs out of time", "Victory!", "Bob ran out of time three times.")]
    [InlineData("Ada runs out of time", "Defeat!", "You ran out of time three times.")]
    public async Task The_result_says_in_a_line_why_a_match_ended_without_its_castles(string ending, string title, string line)
    {
        await StartAsync();
        // The first word picks the player and the rest the way it ends: "Bob runs out of time"
        // gives Bob's id and "runs out of time".
        var (who, how) = (ending.Split(' ')[0] == "Ada" ? Ada.Id : Bob.Id, ending.Split(' ', 2)[1]);
        if (how == "resigns" && who == Ada.Id)
        {
            Ada.Click("MatchHud/TopCorner/MatchMenu");
            Ada.Click("MatchSettings/Resign");
        }
        else if (how == "resigns")
        {
            await Bob.DoAsync("Match.GiveUp");
        }
        else
        {
            SkipTo(Game.Phase.Deployment, who);
            // Two time-outs are played first, then the clock passes the next deadline by a second.
            // That is the third, which loses the match. The deadline is read afterwards, when it
            // belongs to the current turn.
            LetTheTimeRunOut(who, 2);
            Ada.Advance(Ada.Shell.match!.moveTimer - TimeLeftController.GetTimestamp() + 1);
        }

        // Four seconds are enough for the line to be fully visible, though the counting of ratings
        // and experience has not begun by then.
        Ada.Advance(4);
        Assert.Equal((title, line), (TextOf("VictoryTitle"), Shown("Victory/Result/Ending")));
    }

    [Fact]
    public async Task A_match_won_on_its_castles_needs_no_line_and_a_friendly_one_without_a_castle_says_why_it_earned_nothing()
    {
        await StartAsync(matchType: "Friendly");
        await Bob.DoAsync("Match.GiveUp");
        Ada.Advance(10);
        AssertShows("Bob gave up.", "Friendly and practice matches earn no experience without a castle.");
        Ada.Click("Victory/Continue");

        Rematch();
        // Plays the rematch until the referee calls it over, so it ends without a resignation.
        // Both the ending line and the notice about missing experience, shown in the match before,
        // must be gone again.
        Table.SkipTo(referee => referee.IsOver);
        Ada.Advance(10);
        Assert.False(Screen.endingText.IsLive);
        Assert.False(Screen.xpTable.noXp.ActiveInHierarchy);
    }

    [Fact]
    public async Task A_watcher_is_told_who_won_and_why()
    {
        await WatchAsync();
        await Bob.DoAsync("Match.GiveUp");
        Ada.Sync();
        Ada.Advance(1);

        // Bob is one of the two players being watched, so his resignation makes Wilhelmina the
        // winner. A watcher has no side, hence a name in place of Victory or Defeat.
        AssertShows("Winner: Wilhelmina", "Bob gave up.");
    }

    [Fact]
    public async Task The_computer_keeps_its_looks_though_the_result_changes_the_statistics_they_come_from()
    {
        await StartAsync(againstComputer: true);
        var seat = Table.Board.playerTop.panel.portraitController;
        // Taken from the seat while the match is running, before the loss is added to the
        // statistics from which the name and the picture are derived.
        var looks = (seat.nameObject!.Text, seat.avatarImage!.Sprite);
        Ada.Click("MatchHud/TopCorner/MatchMenu");
        Ada.Click("MatchSettings/Resign");
        Ada.Advance(10);

        var portrait = Screen.enemySide.portrait;
        // Makes sure that the loss has already been counted; without that, equal looks would prove
        // nothing.
        Assert.Equal(1, Ada.Player.gameLosses);
        Assert.Equal(looks, (portrait.nameObject!.Text, portrait.avatarImage!.Sprite));
    }

    [Fact]
    public async Task One_tap_skips_the_swords_and_a_second_finishes_and_leaves()
    {
        await StartAsync();
        Ada.Sync();
        // The rating of 1000 with a change of -20 must end at 980. The gains are pairs of kind and
        // amount, so 10 and 5 make 15 XP, and the final 1 and 2 are the shards of the two sides.
        VictoryScreenController.GameEnded(false, 1000, 0, -20, [0, 10, 3, 5], 980, 0, 1, 2);
        Ada.Advance(1);

        Ada.ClickAt(anywhere);
        Ada.Advance(0.6);
        // After the first tap the swords are gone but the rating still stands at its old value, so
        // the tap skipped the opening and not the counting.
        Assert.Equal((0, "1000"), (Screen.initSequenceWrapper.Alpha, TextOf("OwnSide/EloValue")));

        // The final values are checked without advancing the clock, so the second tap has to set
        // them at once. A change of zero is written +0 and takes the positive colour.
        Ada.ClickAt(anywhere);
        AssertShows("Defeat!", "-20", "+0", "15 XP", "Streak", "+5 XP");
        Assert.Equal("980", TextOf("OwnSide/EloValue"));
        Assert.Equal(Screen.negativeTextColor.color, Ada.Find("OwnSide/EloChange").Require<Label>().Color);
        Assert.Equal(Screen.positiveTextColor.color, Ada.Find("EnemySide/EloChange").Require<Label>().Color);
        var shards = Screen.ownSide.castleRewards.Concat(Screen.enemySide.castleRewards);
        Assert.Equal([1, 1, 1], shards.Select(shard => shard.Color.A));

        // The same tap also starts the way out: after 0.5 seconds the result can still be read,
        // and after 0.8 the menu is open.
        Ada.Advance(0.5);
        Assert.Equal(GameStateController.View.Game, Ada.View);
        Ada.Advance(0.3);
        Assert.Equal(GameStateController.View.MainMenu, Ada.View);
    }

    [Fact]
    public async Task A_tap_once_the_swords_are_gone_shows_the_final_rating_experience_and_level_before_the_screen_closes()
    {
        await StartAsync();
        int oldElo = (int)Ada.Player.elo;
        await Bob.DoAsync("Match.GiveUp");
        Ada.Sync();
        Ada.Advance(4);

        // The portraits are in, and the line of why it ended with them, but nothing has been counted yet.
        Assert.Equal(
            ("Bob gave up.", null, $"{oldElo}", null, null, "1", false),
            (Shown("Victory/Result/Ending"), Shown("OwnSide/EloChange"), TextOf("OwnSide/EloValue"), Shown("EnemySide/EloChange"),
                Shown("XpAdded"), TextOf("LevelNumber"), Screen.xpTable.levelUp.Active));

        // The swords have already gone by themselves after 4 seconds, so this first tap finishes
        // the counting. It must not close the screen as well, which the last assertion checks.
        Ada.ClickAt(anywhere);
        Assert.Equal(
            ("+16", $"{oldElo + 16}", "-16", "30 XP", "2", true),
            (Shown("OwnSide/EloChange"), Shown("OwnSide/EloValue"), Shown("EnemySide/EloChange"), Shown("XpAdded"),
                TextOf("LevelNumber"), Screen.xpTable.levelUp.Active));
        Assert.All(Screen.xpTable.xpGainTableWrapper.GetAllInChildren<Label>(), row => Assert.Equal(1, row.Color.A));
        Assert.Equal(GameStateController.View.Game, Ada.View);
    }

    [Fact]
    public async Task Closing_the_result_during_an_outage_does_not_open_the_menu()
    {
        await StartAsync();
        await Bob.DoAsync("Match.GiveUp");
        Ada.Sync();
        await Server.StopAsync();
        // Waits until the client has noticed the stopped server and shown no view. Closing the
        // result then must not put the main menu in its place.
        Ada.WaitFor(GameStateController.View.None);

        Screen.CloseVictoryScreen();

        Assert.Equal(GameStateController.View.None, Ada.View);
    }

    /// <summary>
    /// A number without a partner is dropped: { 1 } gives no row, and { 0, 9, 1 } gives one row and
    /// 9 XP. The level changes at 30 XP, and the second result starts from 20, so 9 reaches 29 and
    /// stays below while 10 just gets there.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, null, false)]
    [InlineData(new[] { 1 }, 0, null, false)]
    [InlineData(new[] { 0, 9, 1 }, 1, "9 XP", false)]
    [InlineData(new[] { 0, 4, 1, 6 }, 2, "10 XP", true)]
    public async Task Experience_comes_in_pairs_and_replaces_the_last(int[] gains, int rows, string? total, bool levelUp)
    {
        await StartAsync();
        Ada.Sync();
        // A first result with three rows, a level-up and two shards. Anything of it that the
        // second call fails to clear shows up in the counts below.
        VictoryScreenController.GameEnded(true, 1000, 0, 16, [0, 10, 1, 20, 3, 5], 1000, -16, 2, 0);
        Ada.Advance(1);

        VictoryScreenController.GameEnded(true, 1000, 20, 16, gains, 1000, -16, 1, 0);
        Ada.ClickAt(anywhere);
        Ada.ClickAt(anywhere);

        var table = Screen.xpTable;
        Assert.Equal(rows, table.xpGainTableWrapper.Children.Count);
        // The label keeps its text when it is hidden, so the total counts only while the label is
        // live; without gains it must be off.
        Assert.Equal(total, table.xpAdded.IsLive ? TextOf("XpAdded") : null);
        Assert.Equal(levelUp, table.levelUp.Active);
        Assert.Single(Screen.ownSide.castleRewards);
    }
}
