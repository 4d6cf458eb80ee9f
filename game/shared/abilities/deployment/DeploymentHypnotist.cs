using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip a face-up card on each side of this lane, then swap both cards.</summary>
public sealed partial class DeploymentHypnotist()
    : CardActionSwap(id: 48, strength: 4, OnlyNonFlipped | OnlySameLane | DoesFlip | DoesMoreThanJustSelectCard)
{
    public override bool IsDeployActionPossible() =>
        base.IsDeployActionPossible() && enemySide.Exists(card => card.isInPlay && !card.isFlipped);
}
