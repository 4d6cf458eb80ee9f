namespace Kelvaro.Shared;

public partial class Card
{
    /// <summary>The moment at which a card's ability takes effect.</summary>
    public enum EffectType
    {
        Deployment = 0,
        Income = 1,
        Recruitment = 2,
        Destruction = 3,
        Score = 4,
        NoEffect = 5,
    }
}
