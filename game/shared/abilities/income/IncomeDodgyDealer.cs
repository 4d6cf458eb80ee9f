using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>If you are the leading player in this lane, gain one coin.</summary>
public sealed class IncomeDodgyDealer() : CardActionBase(id: 5, strength: 3, Card.EffectType.Income, DoesGiveCoins)
{
    public override int GetIncome() => isOwnersTurn && lane.GetLead(owner) > 0 ? 1 : 0;
}
