using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Gain 2 strength for each of your face-down cards in this lane.</summary>
public sealed class ScoreNecromancer() : CardActionBase(id: 8, strength: 4, Card.EffectType.Score, DoesBuffOthers)
{
    public override Dictionary<Card, int> CalculateStrengthValues() =>
        ownSide.Count(card => card.isFlipped) is > 0 and var faceDown ? new() { [ownCard] = 2 * faceDown } : [];
}
