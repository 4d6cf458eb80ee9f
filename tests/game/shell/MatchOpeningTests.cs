/*
 * Checks that a client gets into the match view after a restart, from practice, from the history
 * or as a spectator. The tests set up the match through the client or the server, wait for
 * View.Game and then compare the shell's state or the names on the board with what is expected.
 * Restart returns the client to go on with, so the variable has to be assigned again.
 */
using QZFramework.Shared;
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Shell;

public sealed class MatchOpeningTests : ClientTest
{
    [Fact]
    public async Task An_unfinished_match_reopens_once_both_players_are_known()
    {
        var ada = World.Join();
        var bob = await Server.JoinAsync("Bob");
        await bob.DoAsync("Match.StartSearchForOpponent", Match.MatchType.Normal);
        ada.Stage.MakeCurrent();
        BackendAPI.MatchController.StartSearchForOpponent(Match.MatchType.Normal);
        // Bob is already searching, so Ada's search finds him; a positive currentOpenGame shows
        // that the match exists before the restart.
        ada.StepUntil(() => ada.Player.currentOpenGame > 0);

        ada = ada.Restart();
        ada.WaitFor(View.MainMenu);
        ada.WaitFor(View.Game);

        Assert.Equal($"{ada.Player.currentOpenGame}", ada.Shell.roomName);
        Assert.Equal("Bob", ada.Shell.match!.otherPlayer!.name);
    }

    [Theory]
    [InlineData("practice")]
    [InlineData("return after a restart")]
    [InlineData("replay from the history")]
    [InlineData("watching another's practice")]
    public async Task A_match_against_the_computer_opens_without_a_record_of_the_computer(string way)
    {
        var ada = World.Join("Ada", ClientSetup.WithoutComputerRecords());
        var human = ada.Id;
        switch (way)
        {
            case "practice":
                ada.Click("Practice");
                break;
            case "return after a restart":
                MatchTable.Start(ada, type: "AiPractice");
                ada = ada.Restart();
                break;
            case "replay from the history":
                var played = MatchTable.Start(ada, type: "AiPractice");
                // Giving up on the server ends the match, so that it can appear in the history as
                // the one entry Single expects.
                Server.Use(backend => backend.Matches.Find(played.MatchId)!.GiveUp(ada.Id));
                played.LeaveResult();
                ada.Click("OpenHistory");
                ada.Sync();
                ada.Click(ada.Find("Entries").GetAllInChildren<EventLogEntryController>().Single().actionButton);
                break;
            case "watching another's practice":
                var bob = await Server.JoinAsync("Bob");
                await bob.DoAsync("Match.StartHotSeat");
                // The computer's looks depend on its opponent, who is Bob here and not the
                // spectator.
                human = bob.Id;
                MatchTable.Watch(ada, bob.Profile.currentOpenGame);
                break;
        }

        ada.WaitFor(View.Game);
        Assert.Contains("Will fetch 1 player objects", ada.LogText);
        var board = ada.Shell.game!;
        // The computer's seat is known by its negative player id; Single fails unless exactly one
        // seat has one.
        var computer = new[] { board.playerTop, board.playerBottom }.Single(seat => seat.playerId < 0).panel.portraitController;
        ada.StepUntil(() => computer.nameObject!.Text != "");
        var looks = PlayerLooks.OfComputerAgainst(Player.Get(human));
        Assert.Equal((looks.name, $"{looks.rating}"), (computer.nameObject!.Text, computer.eloObject!.Text));
    }
}
