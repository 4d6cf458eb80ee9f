/*
 * Flips the owner's other cards in play in this lane without asking for a target.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip all your other cards in this lane.</summary>
public sealed partial class DeploymentClumsyOgre()
    : CardActionBase(id: 18, strength: 5, Card.EffectType.Deployment, OnlyOwn | OnlySameLane | DoesFlip)
{
    public override bool IsDeployActionPossible() => true;

    public void DoExecute()
    {
        // FindAll builds a separate list, so a change to the lane during a flip cannot break the
        // loop.
        foreach (var card in ownSide.FindAll(card => card != ownCard && card.isInPlay))
            card.FlipInPlace();
    }
}
