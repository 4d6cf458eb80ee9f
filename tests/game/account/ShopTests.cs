/*
 * Checks the shop popup: promo codes, the timed boost, the daily gift, experience bought at once
 * and the link to Oxel. OpenShop signs Ada in with a given number of shards and opens the popup,
 * and Till reads the result, input and balance of the code form together. Durations are tested by
 * moving the clock of the shared World, mostly with the shop closed and opened again, so the
 * expected hours follow from the sums of those jumps.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Account;

public sealed class ShopTests : AccountTest
{
    [Fact]
    public void A_code_pays_once_and_its_shards_can_be_spent_at_once()
    {
        var ada = OpenShop(shards: 0);
        // With no shards the boost cannot be paid for, so its button is locked until the code has
        // paid out.
        Assert.False(ada.Find("BoostXP/Activate").Require<Button>().Interactable);

        Redeem(ada, PromoCode);
        // A code that worked is cleared from the input. The one refused below stays there, and the
        // balance is unchanged.
        Assert.Equal(("You received 50 shards.", "", "50 Shards"), Till(ada));
        Assert.True(ada.Find("BoostXP/Activate").Require<Button>().Interactable);

        Redeem(ada, PromoCode);
        Assert.Equal(("This code is not valid.", PromoCode, "50 Shards"), Till(ada));
    }

    [Fact]
    public void A_boost_counts_its_hours_raises_the_gift_and_runs_out()
    {
        // Exactly the price of the boost, so the purchase also shows that the last shard can be
        // spent.
        var ada = OpenShop(shards: 30);
        Assert.Equal("Collect 10 XP", TextOf(ada, "FreeDailyXP/Title"));

        Press(ada, "BoostXP/Activate", "UnlockPopup/Decline");
        // Declining must send nothing and leave the offer as it was.
        Assert.Empty(ada.Requests("ActivateOption"));
        Assert.True(IsShown(ada, "BoostXP/Activate"));

        Press(ada, "BoostXP/Activate");
        Assert.Equal(("Buy", "Buy this boost with shards?", "30"),
            (TextOf(ada, "UnlockPopup/Ribbon/Title"), TextOf(ada, "UnlockPopup/Question"), TextOf(ada, "DoUnlock/Price")));
        Assert.Equal("shop/boost-xp", ada.Find("UnlockPopup/Showcase/Picture").Require<Image>().Sprite!.Name);
        Press(ada, "DoUnlock");
        Assert.False(IsShown(ada, "UnlockPopup/Question"));
        // The boost lasts seven days, which is 168 hours, and raises the daily gift from 10 to 50
        // as soon as it is active.
        Assert.Equal(("168 hours left", "Collect 50 XP"), (TextOf(ada, "BoostXP/Duration"), TextOf(ada, "FreeDailyXP/Title")));
        Assert.Equal("Active", TextOf(ada, "BoostXP/State"));
        Assert.False(IsShown(ada, "BoostXP/Activate"));

        Press(ada, "ShopPopup/Close");
        // Five days and two hours are 122 hours, and 168 less 122 leaves 46.
        World.Clock.Advance(TimeSpan.FromDays(5) + TimeSpan.FromHours(2));
        Press(ada, "OwnShards");
        Assert.Equal("46 hours left", TextOf(ada, "BoostXP/Duration"));

        Press(ada, "ShopPopup/Close");
        // The jump is 48 hours less 2 hours and 70 minutes, so 44 hours and 50 minutes. Of the 46
        // hours 70 minutes remain, and a started hour counts as a whole one, which gives 2.
        World.Clock.Advance(TimeSpan.FromDays(2) - TimeSpan.FromHours(2) - TimeSpan.FromMinutes(70));
        Press(ada, "OwnShards");
        Assert.Equal("2 hours left", TextOf(ada, "BoostXP/Duration"));

        // Goes past the remaining 70 minutes with the shop open, so the offer has to return
        // without the popup being opened again.
        World.Clock.Advance(TimeSpan.FromHours(2));
        ada.Sync();
        Assert.True(IsShown(ada, "BoostXP/Activate"));
        Assert.Equal("Collect 10 XP", TextOf(ada, "FreeDailyXP/Title"));
    }

    [Fact]
    public void A_collected_gift_keeps_its_title_counts_the_hours_to_the_next_and_a_boost_raises_it()
    {
        var ada = OpenShop(shards: 30);
        var now = World.Clock.GetUtcNow();
        // Moves to half past six in the evening of the next day. The next gift comes at midnight,
        // five and a half hours later, which is shown as 6 hours.
        World.Clock.Advance(now.Date.AddDays(1).AddHours(18.5) - now);

        // Collecting the gift closes the shop, so it has to be opened again to read the state.
        Press(ada, "FreeDailyXP/Activate", "OwnShards");
        Assert.Equal(("Collect 10 XP", "Collected", "6 hours left"),
            (TextOf(ada, "FreeDailyXP/Title"), TextOf(ada, "FreeDailyXP/State"), TextOf(ada, "FreeDailyXP/Duration")));

        // The title follows the boost even though today's gift has been collected, as it then
        // stands for the next one.
        Press(ada, "BoostXP/Activate", "DoUnlock");
        Assert.Equal("Collect 50 XP", TextOf(ada, "FreeDailyXP/Title"));
    }

    /// <summary>
    /// Ada starts with 5 XP and 100 shards. The gift adds 10 for nothing, giving 15 and 100, and
    /// the level costs 25 shards and leads to 30 XP.
    /// </summary>
    [Theory]
    [InlineData("FreeDailyXP", 15, 100, "FreeDailyXP/Activate")]
    [InlineData("GainLevel", 30, 75, "DoUnlock")]
    public void Experience_at_once_leads_to_the_play_page(string offer, int xp, int shardsLeft, string buttonThatBuys)
    {
        var ada = World.Join("Ada");
        // Starts from the profile page, so that ending on the play page is a real change of page.
        OpenProfilePage(ada);
        Press(ada, "OwnShards");
        Server.Edit(ada.Id, account => (account.Xp, account.Shards) = (5, 100));
        ada.Sync();
        Assert.Equal($"{100 - shardsLeft}", TextOf(ada, $"{offer}/Activate/Caption"));

        // Only what costs shards is asked about.
        if (buttonThatBuys == "DoUnlock")
            Press(ada, $"{offer}/Activate");

        var button = ada.Find(buttonThatBuys).Require<Button>();
        // Two clicks come before the server can answer. Just one may become a request, or the
        // player would pay twice.
        button.Click();
        button.Click();
        ada.Sync();

        Assert.Equal((xp, shardsLeft), (ada.Player.xp, ada.Player.shards));
        Assert.Single(ada.Requests("ActivateOption"));
        Assert.False(IsShown(ada, "ShopPopup") || IsShown(ada, "UnlockPopup/Question"));
        Assert.Equal(MainMenuController.Page.Game, MainMenuController.instance!.currentPage);
    }

    [Fact]
    public void Outside_the_US_the_link_to_Oxel_needs_the_region_switch()
    {
        var ada = OpenShop(shards: 0);
        Assert.False(IsShown(ada, "Oxel"));

        // The shop is closed and opened again around the switch, and the choice is also kept in
        // the settings of the device.
        Press(ada, "ShopPopup/Close", "OpenSettings", "ForceUSA", "SettingsPopup/Close", "OwnShards");

        Assert.Equal(1, ada.Device.Settings.GetInt("forceUSA"));
        Assert.True(IsShown(ada, "Oxel/NotLinked"));
    }

    [Fact]
    public void The_link_asks_for_an_authorisation_that_the_client_takes_back()
    {
        var ada = World.Join("Ada", new ClientSetup { Device = new FakeDevice { Region = "US" } });
        Press(ada, "OwnShards", "Oxel");
        // The client makes up this value and sends it along, and the link that comes back has to
        // carry the same one.
        string state = ClientConfiguration.instance.OxelState;
        Assert.Equal(
            "https://auth.oxel.example/oauth2/authorize?redirect_uri=kelvaro://oauth&response_type=token"
            + $"&client_id=w8mk2pd5zx7fyr1ne6qj9tlc4u&state={state}"
            + "&scope=email profile openid aws.cognito.signin.user.admin https://api.oxel.example/gamer",
            Assert.Single(ada.Device.OpenedLinks));

        // Has to be announced before the link arrives, because the server's refusal is reported as
        // an error.
        ada.ExpectError("LinkNotVerified");
        ada.Device.ReceiveLink($"kelvaro://oauth#access_token=abc&state={state}");
        ada.Advance(0.2);
        // The token is cut out of the part after the hash and passed on as the second argument.
        Assert.Equal("abc", ada.Requests("RegisterOxelToken").Single()[1].To<string>());

        // The local server never vouches for a link.
        ada.Player.isConnctedToOxel = 1;
        // Once linked, the same button opens the Oxel app and no longer asks for an authorisation.
        Press(ada, "Oxel");
        Assert.Equal("https://app.oxel.example", ada.Device.OpenedLinks[^1]);
        Assert.False(IsShown(ada, "Oxel/NotLinked"));
    }

    [Fact]
    public void The_server_can_close_the_shop()
    {
        var ada = OpenShop(shards: 0);

        // Called directly, in place of the server's own call.
        PaymentShopController.ClosePaymentWindow();

        Assert.False(IsShown(ada, "ShopPopup"));
    }

    private static (string Result, string Input, string Balance) Till(TestClient client) =>
        (TextOf(client, "PromoResult"), client.Find("PromoCode").Require<TextInput>().Text, TextOf(client, "ShopPopup/Balance"));

    private TestClient OpenShop(int shards)
    {
        var ada = World.Join("Ada");
        Server.Edit(ada.Id, account => account.Shards = shards);
        Press(ada, "OwnShards");
        return ada;
    }
}
