/*
 * Breaks into running matches with failures, lost or stalled connections and restarts of client or
 * server, and checks that the player comes back to the right position and can go on. MatchIn
 * brings a practice match to the phase to be disturbed, and PlaysOn proves afterwards that
 * decisions are still asked for and accepted. The tests for restarts compare the position or the
 * bid before and after instead.
 */
using Kelvaro.Shared;
using QZFramework.Shared;
using static Kelvaro.GameStateController;
using static Kelvaro.Shared.Game.Phase;

namespace Kelvaro.Tests.Board;

public sealed class InterruptionTests : ClientTest
{
    private const string Failed = "That did not work: the server ran into an error.";

    [Fact]
    public void A_resignation_that_the_server_fails_to_carry_out_is_told_and_its_own_failures_are_not()
    {
        var table = MatchTable.Start(World.Join("Ada"), type: "Normal");
        var ada = table.Client;
        Server.ExpectError("no such table: history");
        // Without this table both resignations below fail on the server. The first is called
        // directly and must stay silent; the second goes through the menu, and its player has to
        // be told.
        Server.Use(backend => backend.Database.Execute("DROP TABLE history"));

        ada.Stage.MakeCurrent();
        BackendAPI.MatchController.GiveUp();
        ada.Sync();
        Assert.DoesNotContain(Failed, ada.VisibleTexts());

        ada.Click("MatchHud/TopCorner/MatchMenu");
        ada.Click("MatchSettings/Resign");
        ada.Sync();
        ada.FindText(Failed);
    }

    [Theory]
    [InlineData(ActivePlayerChanged)]
    [InlineData(Income)]
    [InlineData(IncomeFromCards)]
    [InlineData(Recruitment1)]
    [InlineData(Recruitment2)]
    [InlineData(Deployment)]
    [InlineData(DeploymentCardAction)]
    [InlineData(Score)]
    [InlineData(WaitingForScore)]
    public void Play_goes_on_after_a_connection_lost_in(Game.Phase phase)
    {
        var table = MatchIn(phase);
        var ada = table.Client;
        // Makes sure that the board itself, not just the match, stands in the phase under test
        // when the connection goes.
        Assert.Equal(phase, table.Board.currentActivePhase);

        ada.DropConnection();
        // The game view has to be seen to go first; otherwise the wait for it below would be met
        // at once by the view that is still open.
        ada.StepUntil(() => ada.View != View.Game);
        ada.WaitFor(View.Game, withinSeconds: 30);

        PlaysOn(table);
    }

    [Theory]
    [InlineData(ActivePlayerChanged)]
    [InlineData(Income)]
    [InlineData(Recruitment1)]
    [InlineData(Recruitment2)]
    [InlineData(Deployment)]
    [InlineData(DeploymentCardAction)]
    [InlineData(Score)]
    public void Play_goes_on_after_the_link_stalls_in(Game.Phase phase)
    {
        var table = MatchIn(phase);
        var ada = table.Client;

        ada.StallConnection();
        ada.Advance(8);
        ada.ResumeConnection();
        table.Settle();

        table.Verify();
        PlaysOn(table);
    }

    [Fact]
    public void Launching_again_returns_to_the_same_position_with_the_bid_on_its_card()
    {
        var ada = World.Join();
        var table = MatchTable.Start(ada);
        // Two lanes left means that the match is already under way, so the position to be restored
        // differs from a fresh one.
        table.SkipTo(_ => table.Phase == Recruitment1 && table.MustDecide && table.Referee.Board.lanes.Count == 2);
        // The id is kept rather than the card, because the restarted client builds its own board
        // and the card must be looked up there.
        int cardId = table.Referee.Board.offers[0].card!.id;
        table.Perform(GameEvents.OnCardClick, cardId);
        table.Perform(GameEvents.ChangeCoinsOnCard, 2);

        table = MatchTable.Join(ada.Restart(), table.MatchId);

        table.Verify();
        Assert.True(table.Board.GetCardById(cardId) is { greenBorderActive: true, coinAmount: 2 });
        // Accepting shows that the bid is still open on the server and not merely drawn on the
        // card.
        table.Perform(GameEvents.AcceptSelection);
    }

    [Fact]
    public async Task A_match_outlives_a_restart_of_the_server()
    {
        var ada = World.Join();
        var table = MatchTable.Start(ada);
        table.SkipTo(referee => referee.Turn > 4 && table.MustDecide);
        string state = table.Referee.State;

        await Server.StopAsync();
        // The client must have noticed the outage before the server returns, or joining again
        // would not start from a lost connection.
        ada.WaitFor(View.None);
        await Server.RestartAsync();
        table = MatchTable.Join(ada, table.MatchId);

        Assert.Equal(state, table.Board.Serialize());
        table.Verify();
        table.Decide();
    }

    /// <summary>A practice match with cards that ask for choices, in that phase, with the board caught up.</summary>
    private MatchTable MatchIn(Game.Phase phase)
    {
        var ada = World.Join();
        MatchTable.SetDeck(ada, [2, 2, 2, .. Enumerable.Range(11, 12)]);
        var table = MatchTable.Start(ada);
        // Stops either when this player must decide or when nobody is awaited, which lets phases
        // that run by themselves match too. A moment in which only the opponent is awaited is
        // passed over.
        table.SkipTo(referee => table.Phase == phase && (table.MustDecide || !referee.AwaitsDecision));
        // Just long enough for the board to show the phase; phases without a decision would be
        // over if the board were left to run on.
        ada.Advance(0.2);
        return table;
    }

    private static void PlaysOn(MatchTable table)
    {
        // The count rises only on checks that find a decision due, because the right side of && is
        // skipped otherwise. The seventh ends play; a match that ends or stops asking earlier
        // leaves the count too low and fails the assertion.
        int decisions = 0;
        table.Play(until: () => table.MustDecide && ++decisions > 6);
        Assert.True(decisions > 6);
    }
}
