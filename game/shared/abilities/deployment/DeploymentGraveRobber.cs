using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Gain coins equal to the strength value of one of your cards, then flip it.</summary>
public sealed partial class DeploymentGraveRobber()
    : CardActionBase(id: 20, strength: 2, Card.EffectType.Deployment, OnlyOwn | DoesFlip);
