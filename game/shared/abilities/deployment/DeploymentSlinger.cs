/*
 * Flips, on each side of the lane, the cards in play that share that side's highest strength: 4, 4
 * and 2 flips both 4s.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip the strongest cards on each side of this lane.</summary>
public sealed partial class DeploymentSlinger()
    : CardActionBase(id: 24, strength: 3, Card.EffectType.Deployment, OnlySameLane | DoesFlip)
{
    public override bool IsDeployActionPossible() => true;

    public void DoExecute()
    {
        foreach (var side in lane.cards.Values.Select(side => side.FindAll(card => card.isInPlay)))
        {
            // The cast to int? makes Max return null for an empty side instead of throwing.
            var highest = side.Max(card => (int?)card.GetStrength());
            foreach (var card in side.FindAll(card => card.GetStrength() == highest))
                card.FlipInPlace();
        }
    }
}
