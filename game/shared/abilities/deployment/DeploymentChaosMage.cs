using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Move any card to another lane.</summary>
public sealed class DeploymentChaosMage() : CardActionSelectAndMoveCard(
    id: 7, strength: 2, Card.EffectType.Deployment,
    NeedsAnotherLane | DoesMoreThanJustSelectCard | MovesSomething);
