namespace Kelvaro.Shared;

/// <summary>A boost that the shop sells for shards.</summary>
/// <param name="price">The cost in shards.</param>
/// <param name="duration">The days that the boost runs; 0 for one that acts once.</param>
public sealed record PaymentOption(PaymentOption.Type type, int price, int duration = 0, int amount = 0)
{
    /// <summary>The kinds of boost.</summary>
    public enum Type
    {
        None = 0,
        FreeDailyXP = 1,
        BoostXP = 2,
        BoostWin = 3,
        GainLevel = 4,
    }

    public static List<PaymentOption> GetPaymentOptions(int neededXpForNextLevel) =>
    [
        new(Type.FreeDailyXP, price: 0),
        new(Type.BoostXP, price: 30, duration: 7),
        new(Type.BoostWin, price: 80, duration: 7),
        new(Type.GainLevel, price: neededXpForNextLevel),
    ];

    public static PaymentOption? GetOption(int type, int neededXpForNextLevel) =>
        GetPaymentOptions(neededXpForNextLevel).Find(option => (int)option.type == type);
}
