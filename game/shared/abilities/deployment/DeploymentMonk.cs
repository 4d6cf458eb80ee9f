using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Each player flips one of their cards in this lane.</summary>
public sealed partial class DeploymentMonk() : CardActionInSteps(id: 17, strength: 4, OnlySameLane | DoesFlip)
{
    public override bool IsDeployActionPossible() => true;

    public override bool IsCardPossible(Card card) => card.ownerPlayer == game.activePlayer && base.IsCardPossible(card);
}
