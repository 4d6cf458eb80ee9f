/*
 * Checks the daily gift, the purchases, the promotional codes and the announcements through calls
 * to the server and the profile it pushes back. A new account has 300 shards and no experience,
 * from which the expected sums follow. The server's clock starts at noon, so 12 hours lead into
 * the next day, and the tests advance it to cross days or outlast a boost of 7 days.
 */
using static Kelvaro.Shared.PaymentOption.Type;

namespace Kelvaro.Server.Tests;

public class ShopTests() : ServerTest(Configuration)
{
    /// <summary>
    /// Handed to the base class as the server's settings. Announcement 3 is bound to German, while
    /// 4 names no language.
    /// </summary>
    private const string Configuration = """
        {
          "PromoCodes": { "Welcome": 75 },
          "Announcements": [
            { "Id": 3, "Language": "DE", "Title": "Hallo", "Text": "Willkommen" },
            { "Id": 4, "Title": "Hello", "Text": "Welcome", "Link": "https://example.org" }
          ]
        }
        """;

    [Fact]
    public async Task The_daily_gift_comes_once_a_day_and_is_larger_while_the_boost_runs()
    {
        await Ada.DoAsync("Payment.ActivateOption", FreeDailyXP);
        Assert.Equal(10, Ada.Profile.xp);

        // Bought after today's gift, the boost makes up the difference at once.
        await Ada.DoAsync("Payment.ActivateOption", BoostXP);
        await AssertRefusedAsync("AlreadyActive", "Payment.ActivateOption", FreeDailyXP);
        await AssertRefusedAsync("AlreadyActive", "Payment.ActivateOption", BoostXP);
        // The plain gift of 10 is raised by 40 to the boosted 50, and the boost costs 30 of the
        // 300 shards.
        Assert.Equal((50, 270), (Ada.Profile.xp, Ada.Profile.shards));

        Server.Clock.Advance(TimeSpan.FromHours(12));
        await Ada.SyncAsync();
        Assert.Equal((int)BoostXP, Ada.Inbox.Collection<PlayerActiveBoostDTO>().Single().paymentOptionType);
        await Ada.DoAsync("Payment.ActivateOption", FreeDailyXP);
        // A new day with the boost still running brings the full 50.
        Assert.Equal(100, Ada.Profile.xp);

        // Together with the 12 hours this makes 7 days since the purchase, so the boost is over
        // and the gift is back to 10.
        Server.Clock.Advance(TimeSpan.FromDays(6.5));
        await Ada.DoAsync("Payment.ActivateOption", FreeDailyXP);
        Assert.Equal(110, Ada.Profile.xp);
    }

    [Fact]
    public async Task A_boost_bought_before_the_gift_adds_nothing_until_the_gift_is_taken()
    {
        await Ada.DoAsync("Payment.ActivateOption", BoostXP);
        // With no gift taken today there is no difference to make up.
        Assert.Equal(0, Ada.Profile.xp);

        await Ada.DoAsync("Payment.ActivateOption", FreeDailyXP);
        Assert.Equal(50, Ada.Profile.xp);
    }

    [Fact]
    public async Task A_boost_bought_again_on_a_day_whose_gift_it_raised_already_adds_nothing()
    {
        await Ada.DoAsync("Payment.ActivateOption", BoostXP);
        // This leads to six in the morning of the boost's last day, when the gift is still raised.
        Server.Clock.Advance(TimeSpan.FromDays(6.75));
        await Ada.DoAsync("Payment.ActivateOption", FreeDailyXP);
        Assert.Equal(50, Ada.Profile.xp);

        // The first boost ran out at noon; the second one finds today's gift as large as it promises.
        Server.Clock.Advance(TimeSpan.FromHours(7));
        await Ada.SyncAsync();
        Assert.DoesNotContain(Ada.Inbox.Collection<PlayerActiveBoostDTO>(), boost => boost.paymentOptionType == (int)BoostXP);
        await Ada.DoAsync("Payment.ActivateOption", BoostXP);

        // The second boost costs another 30 shards, but today's gift already stands at 50, so no
        // experience is added.
        Assert.Equal((50, 240), (Ada.Profile.xp, Ada.Profile.shards));
    }

    [Fact]
    public async Task A_level_costs_the_experience_that_is_missing_and_unlocks_its_card()
    {
        // Level 2 needs 30 experience. The missing 18 cost 18 shards, which leaves 39 of 57.
        Server.Edit(Ada.Id, account => (account.Xp, account.Shards) = (12, 57));

        await Ada.DoAsync("Payment.ActivateOption", GainLevel);

        Assert.Equal((2, 30, 39, 5), (Ada.Profile.level, Ada.Profile.xp, Ada.Profile.shards, Ada.Profile.unlockedCards![^1]));
        await AssertRefusedAsync("NotEnoughShards", "Payment.ActivateOption", GainLevel);
        await AssertRefusedAsync("UnknownOption", "Payment.ActivateOption", None);
    }

    [Fact]
    public async Task A_promotional_code_works_once_for_each_player()
    {
        Assert.Equal(0, await Ada.AskAsync<int>("Payment.UsePromoCode", "other"));
        // Blanks around the code and its case do not matter, so the next spelling counts as the
        // same code, already used. The answer is the shards gained, or 0.
        Assert.Equal(75, await Ada.AskAsync<int>("Payment.UsePromoCode", " welcome"));
        Assert.Equal(0, await Ada.AskAsync<int>("Payment.UsePromoCode", "WELCOME"));
        Assert.Equal(75, await Bob.AskAsync<int>("Payment.UsePromoCode", "Welcome"));
        Assert.Equal(375, Ada.Profile.shards);
    }

    [Fact]
    public async Task An_announcement_is_offered_in_its_language_until_it_is_read()
    {
        // Announcement 3 is passed over for "EN", and 4 fits any language.
        Assert.Equal(4, await Ada.AskAsync<int>("Login.GetActiveAnnouncement", "EN"));
        Assert.True(await Ada.FetchAsync<AnnouncementDTO>(4) is { title: "Hello", text: "Welcome", link: "https://example.org" });

        await Ada.DoAsync("Login.SetAnnouncementRead", 4);

        Assert.Equal(0, await Ada.AskAsync<int>("Login.GetActiveAnnouncement", "EN"));
        // The read mark belongs to Ada alone, so Bob is still offered the announcement.
        Assert.Equal(4, await Bob.AskAsync<int>("Login.GetActiveAnnouncement", "EN"));
    }
}
