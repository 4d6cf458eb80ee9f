using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip one of your opponent's cards, then move it to this lane.</summary>
public sealed partial class DeploymentTemptress()
    : CardActionBase(id: 49, strength: 1, Card.EffectType.Deployment, OnlyEnemy | DoesFlip | DoesMoreThanJustSelectCard);
