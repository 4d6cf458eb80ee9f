namespace Kelvaro.Shared;

/// <summary>Gain 1 strength for every 2 coins that were bid on this card.</summary>
public sealed class ScoreSellSword() : CardActionBase(id: 10, strength: 2, Card.EffectType.Score)
{
    public override Dictionary<Card, int> CalculateStrengthValues() => new() { [ownCard] = ownCard.amountPaidFor / 2 };
}
