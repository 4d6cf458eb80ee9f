/*
 * Repeats the choice of a card and a lane until none of the owner's other cards in this lane can
 * be moved.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Move all your other cards out of this lane.</summary>
public sealed class DeploymentHorror() : CardActionSelectAndMoveCard(
    id: 45, strength: 5, Card.EffectType.Deployment,
    OnlyOwn | OnlySameLane | NeedsAnotherLane | DoesMoreThanJustSelectCard)
{
    public override bool IsCardPossible(Card card) => card != ownCard && base.IsCardPossible(card);

    protected override void DoExecute(Card card, Lane destination)
    {
        base.DoExecute(card, destination);
        var remaining = possibleCards.Count;
        game.DebugLog?.Invoke($"Still possible cards to move for Horror: {remaining}");
        // OnLaneClick has already set this to true; false reopens the action for the next card.
        isExecuting = remaining == 0;
        loggedInCard = null;
    }
}
