/*
 * Pays the owner 3 coins and then destroys the card, all at the start of the action and without a
 * choice.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>When destroyed, gain 3 coins.</summary>
public sealed class DestructionGoldenGolem() : CardActionBase(id: 41, strength: 4, Card.EffectType.Destruction, DoesGiveCoins)
{
    public override bool IsDeployActionPossible() => true;

    public override void OnDeployStart()
    {
        isExecuting = true;
        if (ownCard.ownerPlayer is { } player)
            game.GiveCoins(player, 3);
        ownCard.Destroy();
    }
}
