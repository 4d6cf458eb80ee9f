/*
 * Adds to one card on each side its own strength so far, which includes changes from abilities
 * that the recalculation has already applied.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Double the strongest card's strength on each side of this lane.</summary>
public sealed class ScoreFairy() : CardActionBase(id: 26, strength: 4, Card.EffectType.Score, DoesBuffOthers)
{
    public override Dictionary<Card, int> CalculateStrengthValues()
    {
        Dictionary<Card, int> changes = [];
        foreach (var side in lane.cards.Values)
        {
            // The appended 0 gives Max a value when a side has no face-up card; on an empty
            // sequence it would throw.
            var best = side.Where(card => !card.isFlipped).Select(StrengthSoFar).Append(0).Max();
            if (side.Find(card => StrengthSoFar(card) == best) is { } strongest)
                changes[strongest] = best;
        }

        return changes;
    }

    private static int StrengthSoFar(Card card) => card.GetStrength() + card.strengthChange;
}
