namespace Kelvaro.Shared;

/// <summary>If you have fewer coins than your opponent, gain 2 coins.</summary>
public sealed partial class DeploymentBeggar() : CardActionBase(id: 23, strength: 3, Card.EffectType.Deployment);
