/*
 * Pulls enemy cards from other lanes into this one, one for each step.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Move two of your opponent's cards into this lane.</summary>
public sealed class DeploymentSiren()
    : CardActionInSteps(id: 22, strength: 2, OnlyEnemy | DoesMoreThanJustSelectCard | MovesSomethingToThisLane)
{
    public override bool IsCardPossible(Card card) => card.lane != ownCard.lane && base.IsCardPossible(card);

    protected override void DoExecute(Card card)
    {
        card.MoveToLane(lane, owner.opponent);
        // If no further action is possible, the total drops to 1, so the first step, which raises
        // executionStep from 0 to 1, already ends it.
        FinishStep(steps: IsDeployActionPossible() ? 2 : 1);
    }
}
