using Kelvaro.Shared;
using QZFramework.Shared;
using static Kelvaro.Shared.PaymentOption.Type;

namespace Kelvaro.Server;

/// <summary>Sells the shop's boosts and keeps those that last. The daily gift is kept too, until midnight UTC.</summary>
public sealed class Boosts(Database database, Clients clients, Accounts accounts, TimeProvider clock)
{
    public List<PlayerActiveBoostDTO> Of(int playerId) => database.Query<PlayerActiveBoostDTO>(
        """
        SELECT *, paymentOptionType = @FreeDailyXP AS activatedToday FROM boosts
        WHERE playerId = @playerId AND activeUntil > @now
        """,
        new { playerId, now = clock.Timestamp, FreeDailyXP });

    public bool IsActive(int playerId, PaymentOption.Type type) =>
        Of(playerId).Exists(boost => boost.paymentOptionType == (int)type);

    public void Activate(int playerId, PaymentOption.Type type) => accounts.Change(playerId, account =>
    {
        var option = PaymentOption.GetOption((int)type, account.XpToNextLevel) ?? throw new Refusal("UnknownOption");
        Refusal.Unless(!IsActive(playerId, type), "AlreadyActive");
        account.Pay(option.price);

        var now = clock.Timestamp;
        switch (type)
        {
            case GainLevel:
                account.Xp += account.XpToNextLevel;
                break;
            case FreeDailyXP:
                account.Xp += IsActive(playerId, BoostXP) ? BoostGift(account) : Balancing.DailyXp;
                Keep(playerId, type, until: now - now % Clock.Day + Clock.Day);
                break;
            case BoostXP:
                // Today's gift, if it was taken already, grows at once to what the boost promises, but only once.
                if (IsActive(playerId, FreeDailyXP) && account.BoostedGiftDay != Today)
                    account.Xp += BoostGift(account) - Balancing.DailyXp;
                Keep(playerId, type, until: now + option.duration * Clock.Day);
                break;
            default:
                Keep(playerId, type, until: now + option.duration * Clock.Day);
                break;
        }
    });

    private int Today => clock.Timestamp / Clock.Day;

    /// <summary>Notes that today's gift has the size that the boost promises, and answers that size.</summary>
    private int BoostGift(Account account)
    {
        account.BoostedGiftDay = Today;
        return Balancing.BoostedDailyXp;
    }

    /// <summary>A client offers a boost again only once it has left the player's collection.</summary>
    public void RemoveExpired() =>
        database.Query<int>("DELETE FROM boosts WHERE activeUntil <= @now RETURNING playerId", new { now = clock.Timestamp })
            .ForEach(Publish);

    private void Keep(int playerId, PaymentOption.Type type, int until)
    {
        database.Execute("INSERT INTO boosts VALUES (NULL, @playerId, @type, @until)", new { playerId, type, until });
        Publish(playerId);
    }

    private void Publish(int playerId) => clients.Send(playerId, Parcel.Collection("", Of(playerId)));
}
