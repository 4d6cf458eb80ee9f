using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>All face-down cards on both sides of this lane have 3 strength.</summary>
public sealed class ScorePlagueDoctor() : CardActionBase(id: 19, strength: 3, Card.EffectType.Score, DoesBuffOthers)
{
    public override Dictionary<Card, int> CalculateStrengthValues() =>
        lane.GetAllCards().Where(card => card.isFlipped).ToDictionary(card => card, _ => 3);
}
