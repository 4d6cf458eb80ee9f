/*
 * Links two accounts through the settings popup and checks which one survives, what is reported on
 * failure and that typed credentials do not linger. OpenFormAsync creates the other account, signs
 * Ada in and opens the form, and OfferAccount then submits the second sign-in. HoldsCredentials
 * searches the popup's components by reflection, so a test can ask at any moment whether a
 * password or name is still kept there.
 */
using System.Reflection;
using Kelvaro.Server.Testing;
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Account;

public sealed class LinkingTests : AccountTest
{
    // Neither its tag nor its placeholder may have any effect.
    private const string Other = "<b>{{remove}}";

    [Theory]
    [InlineData("KeepThis", "Ada")]
    [InlineData("KeepOther", Other)]
    public async Task Both_sign_ins_lead_to_the_account_that_was_kept(string button, string kept)
    {
        var (ada, settings) = await OpenFormAsync();
        OfferAccount(ada, Other);
        Assert.Equal(Other, TextOf(ada, "OtherName"));
        Assert.Equal($"Keep Ada\nremove {Other}", TextOf(ada, "KeepThis/Caption"));
        Assert.Equal($"Keep {Other}\nremove Ada", TextOf(ada, "KeepOther/Caption"));

        // Linking signs the player out, so the outcome is told on the login view and the
        // credentials must be gone by then.
        Press(ada, button);
        Assert.Equal(View.Login, ada.View);
        Assert.False(HoldsCredentials(settings));
        ada.FindText($"The accounts were linked, and {kept} was kept. Sign in again, with the sign-in of either account, "
            + "to play on.");

        // Ada's device sign-in is tried first and the other account's name further down. Both must
        // reach the kept account, whichever button was pressed.
        Press(ada, "Login/Guest");
        Assert.Equal(kept, ada.Player.name);
        Press(ada, "OpenSettings", "Logout");
        // The message belongs to the linking alone and must not return after an ordinary sign-out.
        Assert.DoesNotContain(ada.VisibleTexts(), text => text.StartsWith("The accounts were linked", StringComparison.Ordinal));
        SignIn(ada, "Login", Other);
        Assert.Equal((View.MainMenu, kept), (ada.View, ada.Player.name));
    }

    [Fact]
    public async Task A_wrong_password_or_a_refusal_is_reported_and_links_nothing()
    {
        var (ada, settings) = await OpenFormAsync();

        OfferAccount(ada, Other, "wrong");
        Assert.Equal("No account has this name and password.", TextOf(ada, "Linking/Message"));
        // The name is left out of the search because the form keeps it for a correction, as
        // checked below.
        Assert.False(HoldsCredentials(settings, orTheName: false));
        // The form stays as it was for a correction, with the name, and the methods stay out of its way.
        Assert.Equal($"{Other}@example.org", ada.Find("Linking/AccountName").Require<TextInput>().Text);
        Assert.False(IsShown(ada, "Linking/Methods"));
        Assert.Equal("Try again", TextOf(ada, "Linking/SignIn/Caption"));

        // The device's own sign-in belongs to Ada, so this offers her account to itself, which
        // must stop before the confirmation.
        Press(ada, "Linking/Form/Back", "WithDevice");
        Assert.Equal("This is the account you are signed in to.", TextOf(ada, "Linking/Message"));
        Assert.False(IsShown(ada, "LinkConfirm"));

        // With an open match on Cleo's account the sign-in is accepted, but the linking itself is
        // refused after the choice, with the general error text.
        Server.Edit((await Server.JoinAsync("Cleo")).Id, account => account.OpenMatchId = 7);
        OfferAccount(ada, "Cleo");
        Press(ada, "KeepThis");
        Assert.Equal(Language.txt["Error"], TextOf(ada, "Linking/Message"));
        Assert.Equal(View.MainMenu, ada.View);
        Assert.False(IsShown(ada, "LinkConfirm") || HoldsCredentials(settings, orTheName: false));
    }

    [Fact]
    public async Task Cancelling_forgets_the_credentials_even_before_the_server_has_answered()
    {
        var (ada, settings) = await OpenFormAsync();
        OfferAccount(ada, Other);
        // Shows that the search does find credentials while the confirmation is open, without
        // which the negative checks would prove nothing.
        Assert.True(HoldsCredentials(settings));

        ada.PressKeys(Key.Escape);
        Assert.False(HoldsCredentials(settings));

        Press(ada, "LinkAccounts");
        // The popup closes before Sync lets the answer in. A late answer must neither bring up the
        // confirmation nor put the credentials back when the settings are opened again.
        settings.CheckAdditionalLogin($"{Other}@example.org", SocketPlayer.Password);
        settings.ClosePopup();
        ada.Sync();
        Press(ada, "OpenSettings");
        Assert.False(IsShown(ada, "LinkConfirm") || HoldsCredentials(settings));
        Assert.DoesNotContain(SocketPlayer.Password, ada.LogText);
    }

    /// <summary>Searches every text field of every component of the popup, the private ones too.</summary>
    private static bool HoldsCredentials(SettingsController settings, bool orTheName = true) => (
        from part in settings.SceneObject.Subtree()
        from component in part.Components
        from field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        select field.GetValue(component) as string
    ).Any(text => text is SocketPlayer.Password or "wrong" or "tabletGuest" || (orTheName && text == $"{Other}@example.org"));

    private async Task<(TestClient, SettingsController)> OpenFormAsync()
    {
        // The second account has to exist before the form can offer it.
        await Server.JoinAsync(Other);
        var ada = World.Join("Ada");
        Press(ada, "OpenSettings", "LinkAccounts");
        return (ada, ada.Find("SettingsPopup").Require<SettingsController>());
    }
}
