/*
 * Checks what the history page makes of the records on the server: how it groups, filters and
 * words them, and how an entry leads to a replay or a profile. A test first puts records in place,
 * by AddMatch, by backend calls or by real matches, then opens the page with OpenTab and reads the
 * rows through Entries and Column. Rows come newest first, so index 0 is the record added last.
 * The alias lets a test name the server's own EventLog next to the one that the plain name means
 * here.
 */
extern alias server;

using System.Globalization;
using Kelvaro.Tests.Community;

namespace Kelvaro.Tests.History;

public sealed class HistoryTests : SocialTest
{
    [Fact]
    public void Entries_are_grouped_by_day_and_those_of_tagged_players_can_be_left_out()
    {
        int hob = Server.AddPlayer("<b>Hob");
        var ada = World.Join("Ada");
        Tag(ada.Id, hob);
        AddMatch(ada.Id, hob, didWin: true);
        AddMatch(ada.Id, hob, didWin: true);
        PassDays(1);
        AddMatch(ada.Id, hob, didWin: true);
        AddMatch(hob, ada.Id, didWin: true);
        AddMatch(ada.Id, hob, didWin: false);

        OpenTab(ada, "OpenHistory");
        Assert.Equal([$"{new DateTime(2026, 3, 5):d}", $"{new DateTime(2026, 3, 4):d}"], Column(ada, "Entries", "Date"));
        // The striping starts afresh with each day: the later day's three rows give true, false,
        // true and the earlier day's two give true, false.
        Assert.Equal([true, false, true, true, false], Entries(ada).Select(entry => entry.oddRowBackground.Active));
        var lost = Entries(ada)[0];
        Assert.Equal(("1", lost.redCastle), (lost.wonCastlesAmount.Text, lost.wonCastlesImage.Sprite));
        Assert.Equal(("2", lost.greenCastle), (lost.lostCastlesAmount.Text, lost.lostCastlesImage.Sprite));
        // Each row has two names, the recorded player first. Row 0 is Ada's own record; row 1 was
        // recorded for Hob, which turns the pair round.
        Assert.Equal(["Ada", "<b>Hob", "<b>Hob", "Ada"], Column(ada, "Entries", "Name")[..4]);

        OpenTab(ada, "WithTagged");
        Assert.Equal([ada.Id, ada.Id, ada.Id, ada.Id], Entries(ada).Select(entry => entry.playerCtrl.playerId));
    }

    [Fact]
    public async Task A_match_of_the_player_with_a_tagged_player_is_listed_once_and_one_given_up_or_lost_on_time_says_so()
    {
        var (bob, cleo) = (await Server.JoinAsync("Bob"), await Server.JoinAsync("Cleo"));
        var ada = World.Join("Ada");
        Tag(ada.Id, bob.Id);
        Server.StartMatch(bob.Id, cleo.Id);
        await bob.DoAsync("Match.GiveUp");
        Server.Use(backend =>
        {
            // Both sides of match 7 are recorded, yet the page must show Ada's row alone. Match 8
            // and the match that Bob gave up against Cleo make up the three rows expected.
            backend.History.AddMatch(ada.Id, matchId: 7, bob.Id, "Bob", didWin: false, 1, 2);
            backend.History.AddMatch(bob.Id, matchId: 7, ada.Id, "Ada", didWin: true, 2, 1);
            backend.History.AddMatch(
                ada.Id, matchId: 8, cleo.Id, "Cleo", didWin: false, 0, 1, server::Kelvaro.EventLog.GameResult.OutOfTime);
        });

        OpenTab(ada, "OpenHistory");

        Assert.Equal([ada.Id, ada.Id, bob.Id], Entries(ada).Select(entry => entry.playerCtrl.playerId));
        Assert.Equal(["Out of time", "Lost", "Gave up"], Column(ada, "Entries", "Outcome"));
        Assert.Equal(["0", "0"], [Entries(ada)[2].wonCastlesAmount.Text, Entries(ada)[2].lostCastlesAmount.Text]);
    }

    [Theory]
    [InlineData(EventLog.Type.Contest, "Spring, Place: 4", "2")]
    [InlineData(EventLog.Type.Saison, "Spring, ELO: 3", "1")]
    [InlineData(EventLog.Type.RealMoneyReward, "Spring", "")]
    public void Other_results_have_a_title_and_no_replay(EventLog.Type type, string title, string wins)
    {
        var ada = World.Join("Ada");
        // The distinct numbers 1 to 5 show which column each text is read from: Contest takes its
        // place from the 4 and its wins from the 2, Saison its ELO from the 3 and its wins from
        // the 1. The D format writes the enum as its number.
        Server.Use(backend =>
            backend.Database.Execute($"INSERT INTO history VALUES (NULL, {ada.Id}, {type:D}, 0, 'Spring', 1, 2, 3, 4, 5)"));

        OpenTab(ada, "OpenHistory");

        var entry = Assert.Single(Entries(ada));
        Assert.Equal((title, wins, false), (entry.titleResult.Text, entry.wonCastlesAmount.Text, entry.actionButton.Active));
    }

    [Fact]
    public async Task A_finished_match_is_replayed_back_to_the_history_and_an_unknown_one_is_said_to_be_gone()
    {
        var (bob, cleo) = (await Server.JoinAsync("Bob"), await Server.JoinAsync("Cleo"));
        int matchId = Server.StartMatch(bob.Id, cleo.Id);
        Server.PlayToEnd(matchId);
        var ada = World.Join("Ada");
        Tag(ada.Id, bob.Id);
        // This record has a made-up match id, so there is nothing to replay. Being added last it
        // is entry 0, and the match really played is entry 1.
        AddMatch(ada.Id, bob.Id, didWin: true);

        Replay(entry: 0);
        Assert.Equal(GameStateController.View.MainMenu, ada.View);
        ada.FindText("This match can no longer be watched.");
        Assert.False(HistoryIsOpen());

        Replay(entry: 1);
        Assert.Equal((GameStateController.View.Game, matchId), (ada.View, ada.Shell.match!.id));
        ada.Advance(1);
        ada.Click("Leave");
        ada.WaitFor(GameStateController.View.MainMenu);
        ada.Sync();
        Assert.True(HistoryIsOpen());

        bool HistoryIsOpen() => ada.Stage.Find<EventLogController>(includeInactive: true)!.IsLive;

        void Replay(int entry)
        {
            OpenTab(ada, "OpenHistory");
            ada.Click(Entries(ada)[entry].actionButton);
            ada.Sync();
        }
    }

    [Fact]
    public void The_computer_in_history_and_replay_is_drawn_from_its_opponent_as_they_are_now_and_leads_to_their_profile()
    {
        var ada = World.Join("Ada", ClientSetup.WithoutComputerRecords());
        var table = MatchTable.Start(ada, type: "Normal");
        Server.Use(backend => backend.Matches.Find(table.MatchId)!.GiveUp(ada.Id));
        table.LeaveResult();
        // Edited after the match, so that a look kept from then can be told from one drawn from
        // Ada's present account.
        Server.Edit(ada.Id, account => (account.Wins, account.Xp) = (account.Wins + 3, 200));
        ada.Sync();
        var now = PlayerLooks.OfComputerAgainst(ada.Player);

        OpenTab(ada, "OpenHistory");
        var computer = Entries(ada).Single().secondPlayerCtrl;
        // The computer's portrait carries Ada's id, which is why a click on it opens her profile.
        Assert.Equal((now.name, ada.Id), (computer.nameObject!.Text, computer.player!.playerId));
        ada.Click(computer.SceneObject);
        ada.Sync();
        Assert.Equal("Ada", ada.Find("PlayerPopup/PlayerName").Require<Label>().Text);
        ada.Click("PlayerPopup/Close");

        ada.Click(Entries(ada).Single().actionButton);
        ada.WaitFor(GameStateController.View.Game);
        Assert.Equal(now.name, ada.Shell.game!.playerTop.panel.portraitController.nameObject!.Text);
    }

    /// <summary>
    /// English sets the hour apart from AM or PM by a space that no line may break at, so it needs the most room.
    /// </summary>
    [Theory]
    [InlineData("en-US", "12:00\u202FPM")]
    [InlineData("de-DE", "12:00")]
    [InlineData("fr-FR", "12:00")]
    public void An_entry_shows_its_time_whole_on_one_line(string culture, string shown)
    {
        // Put back in the finally block, since a culture left behind would change how later code
        // on this thread formats dates and times.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var ada = World.Join("Ada");
            AddMatch(ada.Id, Server.AddPlayer("Hob"), didWin: true);

            OpenTab(ada, "OpenHistory");

            var time = Entries(ada).Single().dateTime;
            Assert.Equal((shown, false), (time.Text, time.Overflows));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static List<EventLogEntryController> Entries(TestClient client) =>
        client.Find("Entries").GetAllInChildren<EventLogEntryController>();

    /// <summary>
    /// Gives each record an id of its own, 901 for the first and 902 for the second; records that
    /// share an id can be taken for the two sides of a single match.
    /// </summary>
    private int matchesAdded;

    private void AddMatch(int playerId, int opponentId, bool didWin) => Server.Use(backend => backend.History.AddMatch(
        playerId, matchId: 900 + ++matchesAdded, opponentId, "", didWin, didWin ? 2 : 1, didWin ? 1 : 2));
}
