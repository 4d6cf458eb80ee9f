using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Your opponent's cards in this lane have 1 strength less.</summary>
public sealed class ScoreBerserker() : CardActionBase(id: 3, strength: 3, Card.EffectType.Score, DoesBuffOthers)
{
    public override Dictionary<Card, int> CalculateStrengthValues() =>
        enemySide.Where(card => !card.isFlipped || card.strengthChange > 0).ToDictionary(card => card, _ => -1);
}
