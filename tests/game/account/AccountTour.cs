/*
 * Walks one client through the account screens and calls Look at each stage worth seeing. Each
 * test runs once per language and window width from Screens, first with a new account and then
 * with one enriched on the server. Server edits are followed by a sync or a return of the player
 * before the next look that depends on them. Popups are closed on the way, because the later
 * clicks go to the pages beneath.
 */
using Kelvaro.Server.Testing;
using Kelvaro.Shared;

namespace Kelvaro.Tests.Account;

/// <summary>Visits the profile, the portrait choice, the shop and the settings, empty and full, in every language.</summary>
public sealed class AccountTour : AccountTest
{
    public static TheoryData<string, int> Screens => new() { { "en", 568 }, { "de", 520 }, { "fr", 520 } };

    [Theory, MemberData(nameof(Screens))]
    public void The_profile_and_the_portrait_choice_are_legible(string language, int width)
    {
        var ada = World.Join("Maximiliane", language, window: (width, 1000));
        OpenProfilePage(ada);
        ada.Look("profile-empty");
        ada.Click(Slot(ada, 0));
        ada.Look("profile-no-trophies");
        ada.PressKeys(Key.Escape);

        // Pictures 0 to 4 get the numbers 14, 11, 8, 5, 2 and the slots -1, 0, 1, 2, 3. The first
        // thus has no slot, and with slots 4 and 7 filled below, 5 and 6 stay empty.
        for (int picture = 0; picture < 5; picture++)
            Award(ada.Id, Trophy.Type.Contest, picture, number: 14 - picture * 3, slot: picture - 1);
        Award(ada.Id, Trophy.Type.Saison, 2, number: 1840, slot: 4, name: "Season 3");
        Award(ada.Id, Trophy.Type.Special, 0, slot: 7, name: "Founder");
        Award(ada.Id, Trophy.Type.Special, 1, name: "Chosen one");
        Server.Edit(ada.Id, account =>
            (account.Wins, account.Losses, account.HighestWinStreak, account.Elo, account.Avatar) = (128, 61, 9, 1840, 8));
        // The steps below must use the client returned here, and the profile page has to be opened
        // again on it.
        ada = ada.ComeBackAtLevel(15);
        OpenProfilePage(ada);
        ada.Look("profile-full");
        ada.Click(Slot(ada, 0));
        ada.Look("profile-add-trophy");
        ada.PressKeys(Key.Escape);

        ada.Click("OwnPortrait");
        ada.Look("profile-popup");
        ada.Click("PlayerPopup/Portrait");
        ada.Scroll("PicturePopup/Avatars", 30);
        ada.Look("portrait-choice");
        ada.Click("Avatar21");
        ada.Look("unlock-avatar");
        ada.Click("UnlockPopup/Decline");
        // The shards change only after the avatar offer was declined, so the two unlock screens
        // are seen with different balances.
        Server.Edit(ada.Id, account => account.Shards = 20);
        ada.Sync();
        // Starts the unlock through its controller instead of by clicks, with the twelfth emoji,
        // as the index counts from zero.
        UnlockController.instance.StartWith(CustomizationOptions.GetAllEmojis()[11]);
        ada.Look("unlock-emoji");
    }

    [Theory, MemberData(nameof(Screens))]
    public async Task The_shop_and_the_settings_are_legible(string language, int width)
    {
        // This player exists only to own a second account that the linking form can find later.
        await Server.JoinAsync("Bartholomew_the_Bold");
        var ada = World.Join("Maximiliane", language, window: (width, 1000));
        ada.Click("OwnShards");
        ada.Look("shop");
        ada.PressKeys(Key.Escape);

        ada.Click("OpenSettings");
        ada.Sync();
        ada.Click("ForceUSA");
        ada.Look("settings");
        ada.Click("LinkAccounts");
        ada.Look("link-methods");
        OfferAccount(ada, "Bartholomew_the_Bold", "wrong");
        ada.Look("link-not-found");
        // The name is still in the form after the failed attempt, so only the password is
        // replaced. SignIn is pressed directly, since the form is already open.
        ada.TypeInto("Linking/Password", SocketPlayer.Password);
        Press(ada, "Linking/Form/SignIn");
        ada.Look("link-confirm");
        // Two presses are needed because linking was opened from within the settings.
        ada.PressKeys(Key.Escape);
        ada.PressKeys(Key.Escape);

        // The boost has to be affordable before it is activated, so the balance is set first and
        // synced once the shop is open.
        Server.Edit(ada.Id, account => account.Shards = 40);
        ada.Click("OwnShards");
        ada.Sync();
        ada.Click("BoostXP/Activate");
        ada.Look("shop-ask-boost");
        ada.Click("DoUnlock");
        ada.Sync();
        Redeem(ada, PromoCode);
        ada.Look("shop-boosted");

        // Press syncs after both clicks, so the gift has been dealt with before the shop is opened
        // again for the last look.
        Press(ada, "FreeDailyXP/Activate", "OwnShards");
        ada.Look("shop-gift-collected");
    }
}
