using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip one of your cards in this lane.</summary>
public sealed class DeploymentDemon()
    : CardActionBase(id: 9, strength: 5, Card.EffectType.Deployment, OnlyOwn | OnlySameLane | DoesFlip)
{
    protected override void DoExecute(Card card) => card.FlipInPlace();
}
