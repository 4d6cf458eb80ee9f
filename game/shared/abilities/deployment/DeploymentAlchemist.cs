using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Gain coins equal to the strength of one of your cards, then destroy it.</summary>
public sealed partial class DeploymentAlchemist()
    : CardActionBase(id: 1, strength: 4, Card.EffectType.Deployment, OnlyOwn | DoesKill);
