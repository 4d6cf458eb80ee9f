/*
 * Plays the sign-in page against a running test server: guests, passwords, outside services,
 * refused names, sign-outs and what a restart remembers. AtSignInPage brings a client to the page,
 * SignIn fills in and sends the password form, and BackInMenu restarts a client that can sign in
 * by itself. The tests then read the visible texts, the requests sent, and the settings and
 * credentials of the device. Restart hands back the client to go on with, so its result has to
 * replace the old variable.
 */
using Kelvaro.Server.Testing;
using QZFramework.Shared;
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Shell;

public sealed class SignInTests : ClientTest
{
    [Fact]
    public async Task A_guest_chooses_a_free_name_and_the_next_launch_goes_straight_to_the_menu()
    {
        await Server.JoinAsync("Bob");
        var ada = AtSignInPage();
        // Showing the page costs no request; the version is asked for only once a way to sign in
        // is chosen.
        Assert.Empty(ada.Requests("GetVersion"));

        ada.ClickText("Play as a guest");
        ada.StepUntil(() => ada.VisibleTexts().Contains("Trying to register new account (guest)"));
        ada.WaitFor(View.NameChange);
        ada.Sync();
        // The taken name is "Bob", so the refusal of "bob" shows that names differing only in case
        // collide. Typing without clicking a field also requires that the name field has the
        // focus.
        ada.Type("bob");
        ada.PressKeys(Key.Enter);
        ada.Sync();
        ada.FindText("That name is not available.");

        ada.TypeInto("PlayerName", "Ada");
        ada.Click("Confirm");
        ada.WaitFor(View.MainMenu);
        int id = ada.Id;
        Assert.Equal(3, ada.Device.MemoryReleases); // after the sign-in page, the name and the menu came up
        Assert.DoesNotContain(ada.Device.Identifier, ada.LogText);
        Assert.DoesNotContain("tabletGuest", ada.LogText);

        ada = ada.Restart();
        ada.WaitFor(View.MainMenu);
        // The same id together with no Register request shows that the restart signed in to the
        // guest's existing account and did not make a second one.
        Assert.Equal((id, "Ada"), (ada.Id, ada.Player.name));
        Assert.Empty(ada.Requests("Register"));
    }

    // The player signs in again as a guest by themselves, or types their password as no keyring kept it; and another
    // player may have joined the emptied server before them.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public async Task A_player_whose_server_came_back_empty_is_told_and_begins_anew_only_when_they_ask(
        bool typesTheirPassword, bool someoneJoinedSince)
    {
        var ada = typesTheirPassword ? AtSignInPage() : World.Join("Ada");
        if (typesTheirPassword)
        {
            SignIn(ada, "ada@example.org", "secret");
            ada.WaitFor(View.NameChange);
            // With the kept password gone, the restarted client cannot sign in by itself and has
            // to wait at the form.
            ada.Device.Credentials.Secrets.Clear();
        }

        await Server.StopAsync();
        // The database is emptied while the server is stopped, so that the restarted one finds a
        // file that exists but holds nothing.
        await File.WriteAllBytesAsync(Path.Join(Server.DataFolder, "kelvaro.db"), []);
        await Server.RestartAsync();
        // Bob's account means that the server has data again by the time Ada returns. She must get
        // the same notice, so it cannot depend on the server still being empty.
        if (someoneJoinedSince)
            await Server.JoinAsync("Bob");

        ada = ada.Restart();
        if (typesTheirPassword)
        {
            ada.WaitFor(View.Login);
            ada.Sync();
            ada.TypeInto("Password", "secret");
            ada.Click("SignIn");
        }

        // Without a typed password nothing is clicked before this point, so the Login request must
        // come from the client itself.
        ada.StepUntil(() => ada.Requests("Login").Count > 0);
        ada.Sync();
        ada.FindText(
            "Your account was not found: the game’s saved data on this computer was empty. The empty file was kept in the "
            + "server folder. To start again as a new player, choose how to sign in.");
        Assert.Equal(View.Login, ada.View);
        Assert.Empty(ada.Requests("Register"));

        // This click is the player's consent to begin anew. Until it no Register may be sent, and
        // after it exactly one. In the typed case the form must still hold the name and password,
        // as only the button is pressed again.
        if (typesTheirPassword)
            ada.Click("SignIn");
        else
            ada.ClickText("Play as a guest");
        ada.WaitFor(View.NameChange);
        Assert.Single(ada.Requests("Register"));
    }

    [Fact]
    public async Task A_wrong_password_is_refused_and_the_right_one_is_kept_in_the_keyring_alone()
    {
        var bob = await Server.JoinAsync("Bob");
        var client = AtSignInPage();
        SignIn(client, "Bob@example.org", "a guess");
        client.FindText("Error :(\nThe password is wrong, or Bob@example.org belongs to someone else.");
        client.FindText("Try again");
        Assert.DoesNotContain("Play as a guest", client.VisibleTexts()); // the form keeps its place
        Assert.Equal("Bob@example.org", client.Find("AccountName").Require<TextInput>().Text);
        // A refused password must not be stored, or the next launch would try it again.
        Assert.Empty(client.Device.Credentials.Secrets);

        // Nothing is selected first, so the sign-in succeeds only if the refusal left the focus in
        // the password field and typing does not add to the old guess.
        client.Type(SocketPlayer.Password);
        client.PressKeys(Key.Enter);
        client.WaitFor(View.MainMenu);
        // The password belongs in the device's credentials; the ordinary settings and the log must
        // not contain it.
        Assert.Equal(SocketPlayer.Password, client.Device.Credentials.Read("password"));
        Assert.False(client.Device.Settings.Has("password"));
        Assert.DoesNotContain(SocketPlayer.Password, client.LogText);

        client = client.Restart();
        client.WaitFor(View.MainMenu);
        Assert.Equal(bob.Id, client.Id);
    }

    [Fact]
    public void With_no_password_kept_the_form_waits_with_the_name_filled_in()
    {
        var client = AtSignInPage();
        SignIn(client, "ada", "secret");
        client.Device.Credentials.Secrets.Clear();

        client = client.Restart();
        // A second of play gives an automatic sign-in time to show itself before its absence is
        // checked.
        client.Advance(1);
        Assert.Empty(client.Requests("Login"));
        client.FindText("Sign in"); // the name is known, so nothing is registered

        client.PressKeys(Key.Escape);
        client.Click("WithPassword");
        // The account name is already filled in, so the reopened form must put the focus in the
        // password field for this to land there.
        client.Type("secret");
        client.PressKeys(Key.Enter);
        // This account never chose a name, so a successful sign-in leads to the name page and not
        // to the menu. The account exists since the first launch, hence no Register.
        client.WaitFor(View.NameChange);
        Assert.Empty(client.Requests("Register"));
    }

    [Theory]
    [InlineData("", "secret")]
    [InlineData("ada", "")]
    [InlineData("   ", "secret")]
    public void A_form_without_a_name_or_a_password_asks_for_them_and_sends_nothing(string name, string password)
    {
        var client = AtSignInPage();
        // A name of three spaces counts as none. GetVersion is what a sign-in asks first, so its
        // absence shows that the form stopped before any traffic.
        SignIn(client, name, password);

        client.FindText("Enter a sign-in name and a password.");
        Assert.Empty(client.Requests("GetVersion"));
        Assert.DoesNotContain("Play as a guest", client.VisibleTexts());
    }

    [Fact]
    public async Task The_name_that_players_see_makes_a_new_account_that_says_so_and_leads_back()
    {
        var bob = await Server.JoinAsync("Bob");
        var client = AtSignInPage();
        client.Click("WithPassword");
        client.FindText("This is not the name other players see. A new one creates an account; a known one needs its password.");
        client.PressKeys(Key.Escape);
        SignIn(client, "Bob", "secret");
        client.WaitFor(View.NameChange);
        client.Sync();
        client.FindText(
            "A new account was made for Bob. Is one yours already? "
            + "Go back and sign in with its sign-in name, not with the name other players see.");

        client.Click("Back");
        client.WaitFor(View.Login);
        client.Sync();
        Assert.Empty(client.Requests("SetName"));
        // Going back must also forget the way of signing in, or the next launch would return to
        // the unwanted account by itself.
        Assert.Equal((int)LoginController.AuthMethod.None, client.Device.Settings.GetInt("AuthMethod"));
        SignIn(client, "Bob@example.org", SocketPlayer.Password);
        client.WaitFor(View.MainMenu);
        Assert.Equal(bob.Id, client.Id);
    }

    [Fact]
    public void A_sign_in_name_is_shown_as_it_was_typed_tags_and_braces_included()
    {
        // The name holds markup, a placeholder in braces and a bracketed tag. It must come out
        // letter for letter, which fails if the filled text is filled again or its tags are
        // interpreted.
        const string name = "<i>{{name}}</i> [name=1 x]";
        var client = AtSignInPage();
        SignIn(client, name, "secret");
        client.WaitFor(View.NameChange);
        client.Sync();

        client.FindText($"A new account was made for {name}. Is one yours already? Go back and sign in with its sign-in name, "
            + "not with the name other players see.");
    }

    [Fact]
    public void Only_the_launch_that_made_the_account_says_that_it_was_made()
    {
        var client = AtSignInPage();
        SignIn(client, "ada", "secret");
        client.WaitFor(View.NameChange);
        client.Sync();
        client.FindText(
            "A new account was made for ada. Is one yours already? "
            + "Go back and sign in with its sign-in name, not with the name other players see.");

        // The name was never chosen, so the restart ends on the same name page. This time the
        // account was found and not made, so the note must be absent.
        client = client.Restart();
        client.WaitFor(View.NameChange);
        client.Sync();
        Assert.DoesNotContain(client.VisibleTexts(), text => text.StartsWith("A new account", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_sign_out_leaves_an_empty_form_and_the_next_sign_in_on_the_play_page()
    {
        await Server.JoinAsync("Bob");
        var client = AtSignInPage();
        SignIn(client, "Bob@example.org", SocketPlayer.Password);
        client.WaitFor(View.MainMenu);
        // Leaving the play page first gives the last page check its meaning: without this the menu
        // could simply have stayed where it was.
        client.Click("DeckTab");

        client.Click("OpenSettings");
        client.Click("Logout");
        client.WaitFor(View.Login);
        client.Sync();
        client.Click("WithPassword");
        Assert.Equal(("", ""), (TextIn("AccountName"), TextIn("Password")));

        // The form is filled by keyboard alone: the account name must have the focus when the form
        // opens, and Tab must lead to the password.
        client.Type("Bob@example.org");
        client.PressKeys(Key.Tab);
        client.Type(SocketPlayer.Password);
        client.PressKeys(Key.Enter);
        client.WaitFor(View.MainMenu);
        Assert.Equal(MainMenuController.Page.Game, MainMenuController.instance!.currentPage);
        Assert.Equal("Bob@example.org", client.Player.authName);

        string TextIn(string field) => client.Find(field).Require<TextInput>().Text;
    }

    [Theory]
    [InlineData(true, "an outage")]
    [InlineData(true, "a forgotten session")]
    [InlineData(false, "an outage")]
    public async Task After_a_change_of_account_the_second_player_signs_in_again_by_themselves(bool signedOut, string cut)
    {
        await Server.JoinAsync("Ada");
        await Server.JoinAsync("Bob");
        var client = AtSignInPage();
        SignIn(client, "Ada@example.org", SocketPlayer.Password);
        client.WaitFor(View.MainMenu);
        if (signedOut)
        {
            // Both ways end with Bob signed in on a client that Ada used first: one through a
            // change of account, the other through the sign-in page shown over a running session.
            client.ChangeAccountTo("Bob");
        }
        else
        {
            // As when the sign-in page takes the first account's password no more, and the player gives another.
            client.Device.Settings.Set("AuthMethod", 0);
            client.Shell.ShowLoginScreen();
            SignIn(client, "Bob@example.org", SocketPlayer.Password);
            client.WaitFor(View.MainMenu);
        }

        // The open deck page marks the place that the player must return to after the cut.
        client.Click("DeckTab");

        if (cut == "an outage")
        {
            await Server.StopAsync();
            client.Advance(2);
            Assert.Equal(View.None, client.View);
            await Server.RestartAsync();
        }
        else
        {
            // The server drops the session without the client noticing. The client's next request,
            // sent on the line below, is what brings it to the sign-in page, and from there it
            // must get back without any input.
            Server.Use(backend => backend.Clients.Of(client.Id).ToList().ForEach(backend.Clients.SignOut));
            BackendAPI.ProfileController.DidPlayTutorial();
            client.WaitFor(View.Login);
        }

        client.WaitFor(View.MainMenu);
        client.Advance(0.5);
        Assert.Equal(MainMenuController.Page.Deck, MainMenuController.instance!.currentPage);
        // Ada's details were the first that this client used, so this would fail if the reconnect
        // fell back on them.
        Assert.Equal("Bob@example.org", client.Player.authName);
    }

    [Theory]
    [InlineData("   ", "Please enter a name.", 0)]
    [InlineData("Bob", "That name is not available.", 1)]
    public async Task A_refused_name_says_why(string name, string refusal, int requests)
    {
        await Server.JoinAsync("Bob");
        var client = AtSignInPage();
        client.Click("Guest");
        client.WaitFor(View.NameChange);
        client.Sync();
        // A guest typed no sign-in name, so the note about a new account has no place here.
        Assert.DoesNotContain(client.VisibleTexts(), text => text.StartsWith("A new account", StringComparison.Ordinal));

        client.TypeInto("PlayerName", name);
        client.Click("Confirm");
        client.Sync();

        client.FindText(refusal);
        // Blanks are refused by the client itself, with 0 requests, while only the server can know
        // that "Bob" is taken, which costs 1.
        Assert.Equal(requests, client.Requests("SetName").Count);
        Assert.Equal(View.NameChange, client.View);
    }

    [Theory]
    [InlineData("nineteen-characters", "nineteen-characters")]
    [InlineData("twenty-characters-20", "")]
    public void A_short_account_name_is_offered_as_the_name(string accountName, string offered)
    {
        var client = AtSignInPage();
        SignIn(client, accountName, "secret");

        // The limit lies between the two cases: 19 characters are offered as the player's name, 20
        // leave the field empty.
        Assert.Equal(offered, client.Find("PlayerName").Require<TextInput>().Text);
    }

    [Fact]
    public async Task A_newer_server_stops_the_sign_in()
    {
        // This test needs a world of its own, because its server expects client version 2; the
        // shared one stays as it is.
        await using var newer = await TestWorld.StartAsync(clientVersion: 2);
        var client = newer.Launch();
        client.WaitFor(View.Login);
        client.Click("Guest");
        client.WaitFor(View.VersionMismatch);
        client.Sync();

        // The version is checked before any credentials leave the client, so a mismatch must end
        // the attempt without a Login request.
        Assert.Empty(client.Requests("Login"));
        client.ClickText("Quit");
        Assert.True(client.Window.HasQuit);
    }

    [Theory]
    [InlineData("WithGoogle", "Could not log in\nThis sign-in needs a Google account.")]
    [InlineData("WithFacebook", "Failed to Initialize the Facebook SDK")]
    public void On_a_desktop_the_outside_services_end_in_their_error(string button, string error)
    {
        var client = AtSignInPage();
        client.Click(button);

        client.FindText(error);
        // A failed attempt must not be remembered as the way to sign in, and the page must stay
        // usable, which the guest sign-in below shows.
        Assert.False(client.Device.Settings.Has("AuthMethod"));
        client.Click("Guest");
        client.WaitFor(View.NameChange);
    }

    [Fact]
    public void A_cancelled_social_login_says_so()
    {
        var client = AtSignInPage(new() { Services = new PhoneServices { SocialUser = null }.AddTo });
        client.Click("WithFacebook");

        client.FindText("User cancelled login");
    }

    [Theory]
    [InlineData("WithGoogle", "Grace", PhoneServices.PlatformId, "playsPilot")]
    [InlineData("WithFacebook", "facebook" + PhoneServices.SocialId, "socialMember", "")]
    public void On_a_phone_they_sign_in_are_remembered_and_log_no_secret(
        string button, string name, string password, string secondary)
    {
        var phone = new PhoneServices();
        var client = AtSignInPage(new() { Services = phone.AddTo });
        client.Click(button);
        client.WaitFor(View.NameChange);

        // The order matters, as the values are compared by position: name, password, secondary
        // value and country. Single also fails if the client sent Login twice.
        Assert.Equal([name, password, secondary, "GB"], client.Requests("Login").Single().Select(value => value.To<string>()));
        Assert.Equal([$"player2_{client.Id}", "language_EN"], phone.Topics);
        // These values do travel to the server or the services, so the log is the place where they
        // could slip out unseen.
        Assert.All(
            [password, PhoneServices.PlatformId, PhoneServices.SocialId, PhoneServices.PushToken, phone.ServerAuthCode],
            secret => Assert.DoesNotContain(secret, client.LogText));

        client = client.Restart();
        client.WaitFor(View.NameChange);
        Assert.Equal(name, client.Player.authName);
    }

    [Fact]
    public void Given_a_login_method_the_page_only_hands_over_what_was_entered()
    {
        var client = World.Launch();
        List<(string, string)> handed = [];
        // The page is not up yet right after the launch, so the search has to include inactive
        // objects. The method is replaced before the page is used.
        client.Stage.Find<LoginController>(includeInactive: true)!.loginMethod = (name, password) => handed.Add((name, password));
        client.Device.Settings.Set("AuthMethod", (int)LoginController.AuthMethod.Device);
        client.WaitFor(View.Login);
        client.Sync();

        SignIn(client, "ada", "secret");

        Assert.Equal([("ada", "secret")], handed);
        Assert.Empty(client.Requests("GetVersion"));
        // The value set above must survive: with a login method in place, the page neither
        // contacts the server nor changes how the player signs in.
        Assert.Equal((int)LoginController.AuthMethod.Device, client.Device.Settings.GetInt("AuthMethod"));
    }

    [Theory]
    [InlineData("203.0.113.7\n", """{"country_name": "Norway", "country_code": "NO"}""", "NO")]
    [InlineData("203.0.113.7", "<html>", "GB")]
    [InlineData("../admin?", "", "GB")]
    [InlineData("::1%/../admin", "", "GB")]
    public void The_country_is_looked_up_only_by_a_real_address(string ipReply, string placeReply, string country)
    {
        // The cases in turn: a good address with a line break after it gives Norway; a place reply
        // that is not JSON leaves GB; and two replies that are no plain address must not become
        // part of the second request. The last of them begins like an IPv6 address with a zone, so
        // a check of its start alone would let it through.
        var web = new PhoneServices();
        (web.Pages["https://ip.example/"], web.Pages["https://geo.example/203.0.113.7/json/"]) = (ipReply, placeReply);
        var ada = World.Join("Ada", new ClientSetup
        {
            Services = web.AddTo,
            Configuration = """{ "PublicIpService": "https://ip.example", "GeolocationService": "https://geo.example" }""",
        });
        // Joining looks nothing up. The lookup comes with the next launch into the menu, which is
        // why the client is restarted.
        Assert.Empty(web.Fetched);

        ada = BackInMenu(ada);

        Assert.DoesNotContain(web.Fetched, address => address.Contains("admin"));
        Assert.Equal(country, ada.Player.country);
    }

    [Fact]
    public void Without_lookup_services_nothing_is_fetched()
    {
        var web = new PhoneServices();
        BackInMenu(World.Join("Ada", new ClientSetup { Services = web.AddTo }));

        Assert.Empty(web.Fetched);
    }

    [Fact]
    public async Task After_signing_out_nothing_of_the_first_account_is_left()
    {
        var bob = await Server.JoinAsync("Bob");
        var client = World.Join("Ada");
        BackendAPI.CommunityController.ToggleTagged(bob.Id);
        // The tag has to arrive before the change of account, or the empty list at the end would
        // prove nothing.
        client.StepUntil(() => client.Shell.taggedPlayers!.Count == 1);
        List<string?> signedIn = [];
        // Ada is already signed in when this is added, so it must run for her as well as for Bob
        // later.
        client.Shell.AddOnLogin(() => signedIn.Add(client.Player.name));

        client.Device.Settings.Set("AuthMethod", 0);
        client.Shell.ShowLoginScreen();
        SignIn(client, "Bob@example.org", SocketPlayer.Password);

        Assert.Equal(["Ada", "Bob"], signedIn);
        Assert.Empty(client.Shell.taggedPlayers!);
    }

    private static TestClient BackInMenu(TestClient client)
    {
        // The restarted client signs in by itself, so this only suits a client whose device still
        // holds what it needs for that.
        client = client.Restart();
        client.WaitFor(View.MainMenu);
        client.Sync();
        return client;
    }

    private static void SignIn(TestClient client, string name, string password)
    {
        client.Click("WithPassword");
        client.TypeInto("AccountName", name);
        client.TypeInto("Password", password);
        client.Click("SignIn");
        // Gives the reply a moment to arrive but waits for no particular view, as the attempt may
        // be refused. A caller that expects a view has to wait for it.
        client.Advance(0.2);
    }

    private TestClient AtSignInPage(ClientSetup? setup = null)
    {
        var client = World.Launch(setup);
        client.WaitFor(View.Login);
        client.Sync();
        return client;
    }
}
