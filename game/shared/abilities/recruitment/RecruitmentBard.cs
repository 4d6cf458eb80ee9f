/*
 * Uses the strength calculation only to set a status on the owner, and changes no strength.
 */
using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Your opponent has to pay you one coin more.</summary>
public sealed class RecruitmentBard() : CardActionBase(id: 29, strength: 2, Card.EffectType.Recruitment, DoesGiveCoins)
{
    public override Dictionary<Card, int> CalculateStrengthValues()
    {
        // The first Bard finds no flag and sets Bard; the next finds it and sets SecondBard.
        var isSecond = owner.HasStatus(MatchPlayer.StatusFlag.Bard);
        owner.SetStatus(isSecond ? MatchPlayer.StatusFlag.SecondBard : MatchPlayer.StatusFlag.Bard);
        return [];
    }
}
