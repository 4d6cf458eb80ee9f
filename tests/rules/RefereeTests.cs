/*
 * Tests MatchReferee as the authority over a match: which events it accepts, how it replays them,
 * and how a match ends by giving up. The barrage and the replay use CheckedMatch, which sets up
 * whole matches from a seed, while the others put a Table into one exact position. Apply answers
 * whether an event was accepted, and a refusal has to leave the state as it was.
 */
using Kelvaro.Server;
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

public class RefereeTests
{
    /// <summary>
    /// Read by reflection, so an event added to GameEvents joins the barrage by itself.
    /// </summary>
    private static readonly string[] Actions = [.. typeof(GameEvents).GetFields().Select(field => field.Name), "", "Cheat"];

    [Fact]
    public void A_barrage_of_arbitrary_events_changes_nothing_unless_accepted_and_never_stalls_a_match()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            var random = new SeededRandom(seed);
            var match = new CheckedMatch(CheckedMatch.SetupFor(seed));
            var referee = match.Referee;
            for (var attempt = 0; attempt < 3000 && !referee.IsOver; attempt++)
            {
                // Taken before the event is played, because an accepted one may change the phase
                // and the active player that the checks below refer to.
                var (state, active, phase) = (referee.State, referee.ActivePlayerId, referee.Phase);
                // Half of the events come from the active player, so that the match gets on; the
                // rest come from the other seat, whose id is the negative, or from an outsider.
                var sender = new[] { active, active, -active, 4711 }[random.Next(4)];
                var parameter = new[] { random.Next(4), random.Next(32), -1, int.MinValue }[random.Next(4)];

                // The waiting player is heard only in the Score phase. After a refusal the state
                // text must be identical and no move may be waiting to be sent.
                if (match.TryPlay(new MatchEvent(sender, random.Pick(Actions)!, parameter, random.Next(5) - 1)))
                    Assert.True(sender == active || (sender == -active && phase == Game.Phase.Score));
                else
                    Assert.Equal((state, 0), (referee.State, referee.TakeMoves().Count));
            }

            match.PlayOut();
        }
    }

    [Fact]
    public void Illegal_cards_and_lanes_are_refused()
    {
        // Lane 1 is already won and lane 3 does not exist, so both are refused; NextPhase is
        // refused because the Illusionist is still in hand.
        var table = new Table("Squire / Knight | Bard /").WithLaneResolved(1).Holding("Illusionist");
        bool Allows(string action, int parameter = 0) => table.Referee.Apply(table.Me.playerId, action, parameter);

        Assert.False(Allows(GameEvents.OnLaneClick, 1));
        Assert.False(Allows(GameEvents.OnLaneClick, 3));
        Assert.False(Allows(GameEvents.NextPhase));
        Assert.True(Allows(GameEvents.OnLaneClick, 0));

        // The Illusionist now waits for a target: lanes and confirmation come too early, and an
        // own card such as the Squire is no target.
        Assert.False(Allows(GameEvents.OnLaneClick, 2));
        Assert.False(Allows(GameEvents.ExecuteSelectedCard));
        Assert.False(Allows(GameEvents.SelectCard, table["Squire"].id));
        Assert.True(Allows(GameEvents.SelectCard, table["Knight"].id));
        Assert.False(Allows(GameEvents.OnLaneClick, 0));
        Assert.False(Allows(GameEvents.OnLaneClick, 1));
        // Selecting card 0 takes the selection back.
        Assert.True(Allows(GameEvents.SelectCard, 0));
        Assert.Null(table.Board.selectedCard);
    }

    [Fact]
    public void A_match_resumes_from_its_setup_and_its_events()
    {
        var match = new CheckedMatch(CheckedMatch.SetupFor(3)).PlayOut(withComputer: true);
        var events = match.Referee.Events;

        // Replays the first half from the setup and applies the rest singly, so the result must
        // not depend on where the match was interrupted. Without its first event the list no
        // longer fits the setup, and Resume throws.
        var resumed = MatchReferee.Resume(match.Setup, events.Take(events.Count / 2));
        Assert.All(events.Skip(events.Count / 2), played => Assert.True(resumed.Apply(played)));

        Assert.Equal(match.Referee.State, resumed.State);
        Assert.Throws<InvalidDataException>(() => MatchReferee.Resume(match.Setup, events.Skip(1)));
    }

    [Fact]
    public void Giving_up_in_the_middle_of_an_action_ends_the_match_once()
    {
        // It is the other player's action that is pending when You gives up. After that the match
        // is over, so a second surrender cannot change the winner.
        var table = new Table("~Wizard ~Demon /").Deploy("ClumsyOgre");

        Assert.False(table.Referee.GiveUp(4711));
        Assert.True(table.Referee.GiveUp(table.You.playerId));
        Assert.False(table.Referee.GiveUp(table.Me.playerId));
        Assert.Equal(table.Me.playerId, table.Referee.WinnerId);
    }

    [Fact]
    public void A_random_move_leaves_the_next_cards_action_to_the_player()
    {
        var referee = new Table("~Assassin ~Demon / Knight").Deploy("ClumsyOgre").Referee;

        referee.PlayRandomMove();

        // The phase is a card action before and after the move, so only justDeployedCard shows
        // that the Demon's turn has come.
        var action = Assert.IsType<PhaseController5DeploymentCardAction>(referee.Board.currentPhaseController);
        Assert.IsType<DeploymentDemon>(action.justDeployedCard!.cardAction);
    }

    [Fact]
    public void A_random_move_finishes_a_half_made_choice_but_not_the_opponents()
    {
        // Only the Squire is selected and not yet confirmed. The random move completes this choice
        // and stops where the opponent has to make one.
        var table = new Table("Squire Bard / Knight").Deploy("ApocalypticRider");
        table.Play(GameEvents.OnCardClick, table["Squire"].id).Referee.PlayRandomMove();

        Assert.Equal((Game.Phase.DeploymentCardAction, table.You), (table.Referee.Phase, table.Board.activePlayer));
    }

    /// <summary>
    /// The rows fail for equal player ids, for the id -1 and for card type 33. Assert.Throws wants
    /// exactly ArgumentException, not a type derived from it.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 1)]
    [InlineData(1000, -1, 1)]
    [InlineData(1000, 1001, 33)]
    public void An_impossible_setup_is_refused(int first, int second, int cardType) =>
        Assert.Throws<ArgumentException>(() => new MatchReferee(new MatchSetup(1, new(first, [cardType]), new(second, [1]))));
}
