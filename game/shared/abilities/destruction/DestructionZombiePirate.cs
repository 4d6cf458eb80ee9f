/*
 * Takes the coin and destroys the card in one go, without a choice.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>When destroyed, take one coin from your opponent.</summary>
public sealed partial class DestructionZombiePirate()
    : CardActionBase(id: 34, strength: 4, Card.EffectType.Destruction, DoesGiveCoins)
{
    public override bool IsDeployActionPossible() => true;

    public override void OnDeployStart()
    {
        isExecuting = true;
        BackendTakeCoin();
        ownCard.Destroy();
    }

    /// <summary>
    /// In a build that gives this no body, the call in OnDeployStart is dropped.
    /// </summary>
    partial void BackendTakeCoin();
}
