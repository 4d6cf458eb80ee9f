using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Your cards in this lane have 1 strength more.</summary>
public sealed class ScorePaladin() : CardActionBase(id: 6, strength: 2, Card.EffectType.Score, DoesBuffOthers)
{
    public override Dictionary<Card, int> CalculateStrengthValues() => ownSide.ToDictionary(card => card, _ => 1);
}
