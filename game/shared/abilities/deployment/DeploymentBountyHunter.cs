/*
 * Offers only the strongest enemy cards in play in this lane: a card is ruled out when another
 * beats it, so with 5, 5 and 3 either 5 may be flipped.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip your opponent's strongest card in this lane.</summary>
public sealed class DeploymentBountyHunter()
    : CardActionBase(id: 40, strength: 3, Card.EffectType.Deployment, OnlyEnemy | OnlySameLane | DoesFlip)
{
    public override bool IsCardPossible(Card card) =>
        base.IsCardPossible(card) && !enemySide.Exists(other => other.isInPlay && other.GetStrength() > card.GetStrength());

    protected override void DoExecute(Card card) => card.FlipInPlace();
}
