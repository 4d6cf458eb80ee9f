/*
 * Puts the first card of the active player's hand into a lane and settles who plays next.
 * PhaseStarted stores the player handed in and presents the card, OnLaneClick moves it, and
 * WaitNextPhase goes to Deployment again while that hand holds cards, or else to Score. Restoring
 * a saved state runs through the same two steps, so a saved lane is clicked again.
 */
namespace Kelvaro.Shared;

/// <summary>The active player puts the first card of their hand into a lane.</summary>
public sealed partial class PhaseController4Deployment(Game game) : IPhaseController(game, Game.Phase.Deployment)
{
    private const int NoLane = -1;

    private Lane? chosenLane;

    // Who is active once the card is placed: the bidder.
    private MatchPlayer? nextPlayer;

    public Card? cardToDeploy { get; private set; }

    /// <summary>
    /// The first lane that the card would win and close for the active player; failing that, and unless
    /// <paramref name="onlyIfWinning"/>, the lane where it gives the narrowest lead.
    /// </summary>
    public static Lane? GetBestLaneToPutCardInto(Game game, Card cardToDeploy, bool onlyIfWinning)
    {
        var player = game.activePlayer;
        (Lane? lane, int advantage) narrowest = (null, int.MaxValue);
        foreach (var lane in game.lanes)
        {
            // The card is counted as if it already lay there: a lead of -2 and a strength of 5
            // make 3.
            var advantage = lane.GetLead(player) + cardToDeploy.GetStrength();
            var ownCards = lane.GetCards(player.playerId).Count;
            game.DebugLog?.Invoke(
                $"I have a strength advantage of {advantage} points in lane {lane.position} and {ownCards} own cards there");
            // The strict comparison keeps the earlier lane on a tie, so advantages of 4, 2 and 2
            // choose the second lane.
            if (!onlyIfWinning && advantage > 0 && advantage < narrowest.advantage)
                narrowest = (lane, advantage);
            // The new card supplies the last one needed, hence one less than CardsToClose. The
            // first such lane ends the search, even if another had a narrower lead.
            if (advantage > 0 && ownCards >= Lane.CardsToClose - 1)
            {
                game.DebugLog?.Invoke(
                    $"I think I would win lane {lane.position} with a lead of {advantage} points. Taking that.");
                return lane;
            }
        }

        return narrowest.lane;
    }

    public override void PhaseStarted(object? parameter)
    {
        // A start without a player as its parameter keeps the one already known.
        nextPlayer = parameter as MatchPlayer ?? nextPlayer;
        base.PhaseStarted(parameter);
        Present(game.activePlayer.cards.FirstOrDefault());
    }

    public override void PhaseEnded()
    {
        game.SetLanesActiveState(false);
        base.PhaseEnded();
    }

    public override void OnLaneClick(Lane lane)
    {
        if (cardToDeploy is not { } card)
            return;

        chosenLane = lane;
        card.MoveToLane(lane, game.activePlayer);
        card.SetBlueBorderActive(false);
        game.SetLanesActiveState(false);
        game.DebugLog?.Invoke($"Select deployment lane {lane.position}");
        WaitNextPhase();
    }

    /// <summary>
    /// With no next player the section is empty; otherwise a missing card is written as 0 and a
    /// missing lane as -1.
    /// </summary>
    public override List<int> Serialize() => nextPlayer is null
        ? []
        : [nextPlayer.playerId, game.activePlayer.playerId, cardToDeploy?.id ?? 0, (int?)chosenLane?.position ?? NoLane];

    public override bool CanDeSerialize(List<int> section) => section.Count is 0 or >= 4;

    public override void DeSerialize(List<int> section)
    {
        if (section is not [var nextPlayerId, _, var cardId, var lanePosition, ..])
            return;

        nextPlayer = game.GetMatchPlayer(nextPlayerId);
        // Present must come before the click: it sets the card that OnLaneClick needs and clears
        // chosenLane.
        Present(game.GetCardById(cardId));
        if (game.GetLaneById(lanePosition) is { isOpen: true } lane)
            OnLaneClick(lane);
    }

    private void Present(Card? card)
    {
        (cardToDeploy, chosenLane) = (card, null);
        game.SetLanesActiveState(true);
        card?.SetBlueBorderActive(true);
    }

    private void WaitNextPhase()
    {
        var player = game.activePlayer;
        if (player.cards is [var nextCard, ..])
            game.DebugLog?.Invoke($"Player {player.playerId} still has a card {nextCard}");
        game.InitializePhaseAndPlayer(nextPlayer ?? player, player.cards.Count > 0 ? Game.Phase.Deployment : Game.Phase.Score);
    }
}
