using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Move one of your opponent's cards to another lane.</summary>
public sealed class DeploymentIllusionist() : CardActionSelectAndMoveCard(
    id: 16, strength: 3, Card.EffectType.Deployment,
    OnlyEnemy | NeedsAnotherLane | DoesMoreThanJustSelectCard | MovesSomething);
