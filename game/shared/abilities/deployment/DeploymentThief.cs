using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Take one coin from your opponent.</summary>
public sealed partial class DeploymentThief() : CardActionBase(id: 12, strength: 3, Card.EffectType.Deployment, DoesGiveCoins)
{
    public override bool IsDeployActionPossible() => true;
}
