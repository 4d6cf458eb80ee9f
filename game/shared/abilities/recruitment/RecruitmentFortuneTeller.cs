namespace Kelvaro.Shared;

/// <summary>You may put coins on the upcoming card.</summary>
public sealed class RecruitmentFortuneTeller() : CardActionBase(id: 14, strength: 4, Card.EffectType.Recruitment)
{
    public override Dictionary<Card, int> CalculateStrengthValues()
    {
        owner.SetStatus(MatchPlayer.StatusFlag.FortuneTeller);
        return [];
    }
}
