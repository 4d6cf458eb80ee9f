/*
 * Earns 1 coin while its owner is the active player, and otherwise 0.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Gain one coin.</summary>
public sealed class IncomeMerchant() : CardActionBase(id: 2, strength: 1, Card.EffectType.Income, DoesGiveCoins)
{
    public override int GetIncome() => isOwnersTurn ? 1 : 0;
}
