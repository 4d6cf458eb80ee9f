using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Swap this card with one of your opponent's cards in this lane.</summary>
public sealed class DeploymentTrickster()
    : CardActionBase(id: 21, strength: 2, Card.EffectType.Deployment, OnlyEnemy | OnlySameLane)
{
    protected override void DoExecute(Card card)
    {
        card.MoveToLane(lane, owner);
        ownCard.MoveToLane(lane, owner.opponent);
    }
}
