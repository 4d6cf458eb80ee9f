using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip one of your cards in this lane, then flip one of your opponent's cards in this lane.</summary>
public sealed partial class DeploymentShaman()
    : CardActionOwnThenEnemy(id: 31, strength: 2, OnlySameLane | DoesFlip | DoesMoreThanJustSelectCard);
