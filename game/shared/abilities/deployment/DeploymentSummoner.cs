using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Put a card from the offer face-down into this lane.</summary>
public sealed class DeploymentSummoner() : CardActionBase(id: 11, strength: 1, Card.EffectType.Deployment, OnlyOnOffer)
{
    public override bool IsDeployActionPossible() => true;

    protected override void DoExecute(Card card) =>
        card.MoveTo(Game.Position.Lane, lane, owner.playerId, newFlippedValue: true, setNewFlippedValue: true);
}
