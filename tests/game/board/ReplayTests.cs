/*
 * Plays matches to their end, opens them again as replays and works the controls for pausing,
 * resuming and stepping back. A replay starts only after the result of the live match has been
 * left, and the board is fetched once the game view is up. Positions are compared as serialized
 * text or by phase and active player.
 */
using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Tests.Board;

public sealed class ReplayTests : ClientTest
{
    [Fact]
    public void A_replay_runs_pauses_steps_back_over_a_castle_and_ends_as_the_match_did()
    {
        var ada = World.Join();
        var table = MatchTable.Start(ada);
        // Leaves the match after one lane has gone, so that the replay is short but still holds a
        // castle to step back over.
        table.SkipTo(referee => referee.Board.lanes.Count == 2 && table.Phase == Game.Phase.Deployment);
        table.Board.ExitGame();
        table.LeaveResult();

        BackendAPI.MatchController.ReplayMatch(table.MatchId, MainMenuController.MatchFound);
        ada.WaitFor(GameStateController.View.Game);
        var board = table.Board;
        // Stops in the first recruitment after the lane has gone, close enough for three steps
        // back to cross that point.
        ada.StepUntil(() => board.lanes.Count == 2 && board.currentActivePhase == Game.Phase.Recruitment1, withinSeconds: 600);

        ada.Click("Pause");
        // Motion under way when pausing has to finish first, or the comparison five seconds later
        // would catch it.
        table.Settle();
        string paused = board.Serialize();
        ada.Advance(5);
        Assert.Equal(paused, board.Serialize());
        ada.Look("replay-paused");

        for (int step = 0; step < 3; step++)
        {
            ada.Click("StepBack");
            table.VerifyDisplay();
        }

        // The third lane is back, which proves that the steps undid the castle and not only the
        // moves after it.
        Assert.Equal(3, board.lanes.Count);
        Assert.NotEqual(paused, board.Serialize());

        ada.Click("Resume");
        ada.StepUntil(() => board.currentActivePhase == Game.Phase.GameOver, withinSeconds: 600);
        table.Verify();
        ada.Click("Leave");
        ada.WaitFor(GameStateController.View.MainMenu);
    }

    [Fact]
    public void A_step_back_from_a_bid_just_begun_undoes_a_whole_decision()
    {
        var ada = World.Join();
        var table = MatchTable.Start(ada);
        // A condition that is never met plays the match to its end.
        table.SkipTo(_ => false);
        table.LeaveResult();

        BackendAPI.MatchController.ReplayMatch(table.MatchId, MainMenuController.MatchFound);
        ada.WaitFor(GameStateController.View.Game);
        var board = table.Board;
        ada.StepUntil(
            () => board is { currentActivePhase: Game.Phase.Recruitment1, selectedCard.coinAmount: 0 }, withinSeconds: 600);
        ada.Click("Pause");
        table.Settle();
        var bidding = (board.currentActivePhase, board.activePlayer.playerId);

        ada.Click("StepBack");
        table.VerifyDisplay();

        // Undoing only the card's selection would leave phase and player as they were. One of the
        // two must differ, so the step has reached back into an earlier decision.
        Assert.NotEqual(bidding, (board.currentActivePhase, board.activePlayer.playerId));
    }
}
