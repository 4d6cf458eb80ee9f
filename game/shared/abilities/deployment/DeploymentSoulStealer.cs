using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip one of your cards, then swap it with one of your opponent's cards.</summary>
public sealed partial class DeploymentSoulStealer()
    : CardActionSwap(id: 32, strength: 1, DoesFlip | DoesMoreThanJustSelectCard);
