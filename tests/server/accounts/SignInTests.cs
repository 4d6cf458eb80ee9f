/*
 * Tests how a connection gains, keeps and loses a session, and what the server stores or reveals
 * about an account. ServerTest has Ada and Bob signed in at the start, while Server.ConnectAsync
 * gives a connection without a session. Login and Register answer with the account's id or with 0,
 * and Login answers an unknown name with AccountsLost once a database was lost. Records that the
 * server pushes gather in a player's Inbox, so a test syncs a player before reading what others
 * caused.
 */
using System.Text;
using Kelvaro.Shared;

namespace Kelvaro.Server.Tests;

public class SignInTests : ServerTest
{
    private const string AdasName = "Ada@example.org";
    private const int LostAccounts = BackendAPI.LoginController.AccountsLost;

    [Fact]
    public async Task A_new_device_is_unknown_registers_and_gets_the_starting_account_with_the_reply()
    {
        var device = await Server.ConnectAsync();

        // The failed login still matters: Register takes no country, so the "FR" expected in the
        // profile below comes from this call on the same connection.
        Assert.Equal(0, await device.AskAsync<int>("Login.Login", "device-7", "secret", "", "FR"));
        var id = await device.AskAsync<int>("Login.Register", "device-7", "secret");

        // The record is read without a fetch, which proves that it arrived no later than the
        // answer to Register.
        var player = device.Inbox.Record<PlayerDTO>(id)!;
        Assert.Equal((1000, 1002), (Ada.Id, id));
        Assert.Equal(("", "device-7", "FR", 0), (player.name, player.authName, player.country, player.didTutorial));
        Assert.Equal((1, 1000f, 300, 1), (player.level, player.elo, player.shards, player.usedDeck));
        Assert.All(
            [player.deck1, player.deck2, player.deck3, player.unlockedCards],
            cards => Assert.Equal(Balancing.GetDefaultCards(), cards));
        Assert.Equal(1, await device.AskAsync<int>("Login.CheckValidSession"));
    }

    [Fact]
    public async Task An_empty_database_is_kept_aside_and_whoever_it_held_is_told_however_many_registered_since()
    {
        await Server.StopAsync();
        await File.WriteAllBytesAsync(Path.Join(Server.DataFolder, Database.FileName), []);
        await Server.RestartAsync();
        // The second start finds the fresh database instead of the empty file, so the loss must be
        // remembered across starts, not just noticed once.
        await Server.RestartAsync();
        var device = await Server.ConnectAsync();

        Assert.Equal(LostAccounts, await device.AskAsync<int>("Login.Login", "device-7", "secret", "", "FR"));
        Assert.Equal(0, new FileInfo(Path.Join(Server.DataFolder, "kelvaro.empty-1.db")).Length);
        Assert.Contains(Server.Log, line => line.Contains("kelvaro.empty-1.db"));

        Assert.Equal(1000, await device.AskAsync<int>("Login.Register", "device-7", "secret"));
        Assert.Equal(LostAccounts, await device.AskAsync<int>("Login.Login", "device-8", "secret", "", "FR"));
        Assert.Equal(LostAccounts, await device.AskAsync<int>("Login.Login", AdasName, SocketPlayer.Password, "", "FR"));
        // device-7 is registered again by now, so a wrong password gets the ordinary 0 and not the
        // news of lost accounts.
        Assert.Equal(0, await device.AskAsync<int>("Login.Login", "device-7", "a guess", "", "FR"));
    }

    [Fact]
    public async Task A_wrong_password_neither_signs_in_nor_registers_over_the_account()
    {
        // The correct password is sent too, but as the third parameter, where it must not open the
        // account.
        Assert.Equal(0, await Bob.AskAsync<int>("Login.Login", AdasName, "guess", SocketPlayer.Password, "DE"));
        Assert.Equal(0, await Bob.AskAsync<int>("Login.Register", AdasName, "guess"));
        Assert.Equal(0, await Bob.AskAsync<int>("Login.Register", " ", "guess"));
        // Bob was signed in when the test began, so 0 means that a failed attempt also ends the
        // session the connection had.
        Assert.Equal(0, await Bob.AskAsync<int>("Login.CheckValidSession"));
        Assert.Equal(Ada.Id, (await Server.JoinAsync("Ada")).Id);
    }

    [Fact]
    public async Task Only_the_five_opening_operations_answer_without_a_session()
    {
        var stranger = await Server.ConnectAsync();
        var methods = typeof(BackendAPI).GetNestedTypes().SelectMany(type => type.GetMethods());
        List<string> open = [];

        // GetMethods also returns the instance methods inherited from object, such as ToString;
        // the static filter leaves the declared operations.
        foreach (var stub in methods.Where(method => method.IsStatic))
        {
            var operation = $"{stub.DeclaringType!.Name.Replace("Controller", "")}.{stub.Name}";
            // No parameters are sent, so an open operation may still fail, but with another error.
            // This works because the session is checked before the parameters.
            if (await stranger.TryAsync(operation) != Error.NotAuthenticated)
                open.Add(stub.Name);
        }

        Assert.Equal(["CheckValidSession", "GetVersion", "Login", "Ping", "Register"], open.Order());
    }

    [Fact]
    public async Task Passwords_and_tokens_reach_neither_the_disk_nor_the_log()
    {
        await Ada.DoAsync("Payment.RegisterOxelToken", 0, "secret-token", 1);
        await AssertRefusedAsync("LinkNotVerified", "Payment.connectToOxel");
        var hashes = Server.Use(backend => backend.Database.Query<string>("SELECT passwordHash FROM logins"));
        await Server.StopAsync();

        // Latin1 turns each byte into one character, so the binary file can be searched as text.
        // Finding Ada's sign-in name first shows that the search would also find the secrets.
        var kept = string.Concat(Server.Log) + File.ReadAllText(Path.Join(Server.DataFolder, Database.FileName), Encoding.Latin1);
        Assert.Contains(AdasName, kept);
        Assert.DoesNotContain(SocketPlayer.Password, kept);
        Assert.DoesNotContain("secret-token", kept);
        // Both players use the same password, so equal hashes would mean that they are not salted
        // per account.
        Assert.NotEqual(hashes[0], hashes[1]);
    }

    [Fact]
    public async Task The_sign_in_name_and_the_settings_go_to_their_owner_alone()
    {
        Assert.Equal("", (await Bob.FetchAsync<PlayerDTO>(Ada.Id))!.authName);
        Assert.Equal("NotYourSettings", await Bob.TryAsync("Cache.Get", $"Settings:{Ada.Id}"));

        await Ada.DoAsync("Login.SetPlayerCountry", "US");
        await Ada.DoAsync("Profile.ChangeSetting", Settings.Type.Sound, false);
        await Bob.SyncAsync();

        Assert.Equal(("US", AdasName), (Ada.Profile.country, Ada.Profile.authName));
        Assert.True(Ada.Inbox.Record<SettingsDTO>(Ada.Id) is { soundEnabled: false, music: true });
        Assert.True(Bob.Inbox.Record<PlayerDTO>(Ada.Id) is { country: "US", authName: "" });
        Assert.Null(Bob.Inbox.Record<SettingsDTO>(Ada.Id));
    }

    /// <summary>
    /// The second name has 21 characters, the fourth ends in a zero-width space, and the last
    /// equals Bob's once the leading blank and the letter case are ignored.
    /// </summary>
    [Theory]
    [InlineData("  ", "NameNotAllowed")]
    [InlineData("Twenty-one characters", "NameNotAllowed")]
    [InlineData("two\nlines", "NameNotAllowed")]
    [InlineData("Bob\u200b", "NameNotAllowed")]
    [InlineData(" bOB", "NameTaken")]
    public Task An_unfit_name_is_refused(string name, string reason) => AssertRefusedAsync(reason, "Profile.SetName", name);

    [Fact]
    public async Task A_name_is_only_ever_data()
    {
        // With exactly 20 characters the name passes the length check, so the quote and the SQL do
        // reach the database.
        const string name = "');DROP TABLE tags--";

        Assert.True(await Ada.AskAsync<bool>("Profile.SetName", name));
        Assert.Equal(Ada.Id, await Bob.AskAsync<int>("Community.FindPlayer", name));
        Assert.Equal(-1, await Bob.AskAsync<int>("Community.FindPlayer", "' OR 1=1 --"));
    }

    [Theory]
    [InlineData(true, "Bob", "Ada")]
    [InlineData(false, "Ada", "Bob")]
    public async Task After_linking_both_sign_ins_open_the_kept_account(bool keepCurrent, string kept, string retired)
    {
        // Bob makes the request, so keepCurrent keeps his account and retires Ada's. With false it
        // is the caller's own session that ends.
        var (keeper, leaver) = keepCurrent ? (Bob, Ada) : (Ada, Bob);
        // This tag gives the last assertion its meaning: it must vanish together with the retired
        // account it points to.
        await keeper.DoAsync("Community.ToggleTagged", leaver.Id);
        Assert.Equal("", await Bob.AskAsync<string>("Login.CheckLogin", AdasName, "guess"));
        Assert.Equal("WrongCredentials", await Bob.TryAsync("Login.CombineLogins", AdasName, "guess", keepCurrent));
        Assert.Equal("SameAccount", await Ada.TryAsync("Login.CheckLogin", AdasName, SocketPlayer.Password));
        Assert.Equal("SameAccount", await Ada.TryAsync("Login.CombineLogins", AdasName, SocketPlayer.Password, keepCurrent));

        Assert.Equal("Ada", await Bob.AskAsync<string>("Login.CheckLogin", AdasName, SocketPlayer.Password));
        Assert.Equal(1, await Bob.AskAsync<int>("Login.CombineLogins", AdasName, SocketPlayer.Password, keepCurrent));

        Assert.Equal(0, await leaver.AskAsync<int>("Login.CheckValidSession"));
        Assert.Equal((keeper.Id, keeper.Id), ((await Server.JoinAsync(kept)).Id, (await Server.JoinAsync(retired)).Id));
        Assert.Equal([keeper.Id], await keeper.AskAsync<List<int>>("Ranking.GetRanking", 0));
        Assert.Empty(keeper.Inbox.Collection<TaggedPlayerDTO>());
    }

    [Fact]
    public async Task Uploaded_logs_are_bounded()
    {
        // Bob's pieces "0" to MaxPieces - 1 reach the limit, so Ada's one pushes out "0" and
        // leaves "1" as the oldest. The limit is therefore shared by the players, not counted for
        // each.
        for (var piece = 0; piece < DebugLogs.MaxPieces; piece++)
            Server.Use(backend => backend.DebugLogs.Add(Bob.Id, $"{piece}"));
        await Ada.DoAsync("Login.DebugLog", "newest");
        await AssertRefusedAsync("TextTooLong", "Login.DebugLog", new string('x', 1001));

        var pieces = Server.Use(backend => backend.Database.Query<string>("SELECT text FROM debugLogs ORDER BY id"));
        Assert.Equal((DebugLogs.MaxPieces, "1", "newest"), (pieces.Count, pieces[0], pieces[^1]));
    }
}
