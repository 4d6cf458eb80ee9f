/*
 * Breaks the connection between client and server in different ways and checks what the player
 * sees, what is logged and how the client recovers. Time moves only through Advance, WaitFor and
 * the like, so the delays before the sign, the explanation and the next attempt can be measured
 * closely. Servers are stopped and restarted, sessions dropped, or addresses chosen where nobody
 * or the wrong program answers. Tests that need a player on the menu use Join; those about the
 * first connection use Launch, which does not wait for a sign-in.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using QZEngine.Testing;
using QZFramework;
using QZFramework.Shared;
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Shell;

public sealed class ConnectionTests : ClientTest
{
    private const string Explanation = "Connection lost. Reconnecting…";
    /// <summary>
    /// The log line of a new attempt, counted below to tell how often the client has tried.
    /// </summary>
    private const string Reconnecting = "Closing old connection and starting new one.";

    [Fact]
    public async Task An_outage_shows_its_sign_then_its_text_and_ends_with_a_fresh_sign_in()
    {
        var ada = World.Join();
        await Server.StopAsync();
        // The outage is hidden for about a second: the menu still stands at 0.9 seconds, the sign
        // is there at 1.2, and the text has joined it by 3.2.
        ada.Advance(0.9);
        Assert.Equal(View.MainMenu, ada.View);

        ada.Advance(0.3);
        ada.Find("Unplugged");
        Assert.Empty(ada.VisibleTexts());
        ada.Advance(2);
        ada.FindText(Explanation);

        await Server.RestartAsync();
        // Changed while the client is cut off, so seeing 777 afterwards proves that the record was
        // loaded anew and not kept from before.
        Server.Edit(ada.Id, account => account.Shards = 777);
        ada.WaitFor(View.MainMenu);
        Assert.Equal(777, ada.Player.shards);
        Assert.DoesNotContain(Explanation, ada.VisibleTexts());
    }

    [Fact]
    public async Task A_long_outage_logs_one_line_for_each_attempt_with_its_cause()
    {
        var ada = World.Join();
        await Server.StopAsync();
        // Skips the start of the outage, whose lines differ, so only the steady rhythm of retries
        // is examined.
        ada.Advance(12);
        int before = ada.Logged.Count();
        ada.Advance(20);

        // Digits are masked so that lines differing only in times, addresses or ports count as one
        // kind.
        string[] lines = [.. ada.Logged.Skip(before).Select(entry => Regex.Replace(entry.Text, @"\d+", "#"))];
        string refused = "Error Unable to connect to the remote server: Connection refused (#.#.#.#:#)";
        string[] kinds =
        [
            refused,
            "We are offline for #.#s. And last INet connection loss was #.#s ago",
            Reconnecting,
            "ReConnecting to ws://#.#.#.#:#/chat/socket.io/?EIO=#&transport=websocket",
        ];
        // Comparing the whole set also fails on any additional kind of line, which keeps a long
        // outage from flooding the log unnoticed.
        Assert.Equal(kinds.Order(StringComparer.Ordinal), lines.Distinct().Order(StringComparer.Ordinal));
        Assert.True(lines.Count(line => line == refused) >= 15, string.Join('\n', lines));
    }

    /// <summary>
    /// In the wording, {0} is the address with its port and {1} the host name alone.
    /// </summary>
    [Theory]
    [InlineData("nobody", "The server at {0} refuses the connection. It may not be running.", "Connection refused")]
    [InlineData("an unknown name", "No server named {1} can be found. Check the address and the network.", "no-such-host")]
    [InlineData("a web server", "The address {0} does not answer as a game server.", "code '200' when status code '101'")]
    public void The_overlay_says_why_the_address_cannot_be_reached_and_the_log_tells_it_whole(
        string at, string words, string cause)
    {
        // Port 0 lets the system choose a free port. The listener runs in each case, but only the
        // web server case connects to it.
        using var web = new TcpListener(IPAddress.Loopback, 0);
        web.Start();
        // Not awaited, because it answers visitors in an endless loop beside the test, until the
        // listener is disposed.
        _ = AnswerAsAWebServerAsync(web);
        string address = at switch
        {
            "nobody" => Nowhere(),
            "an unknown name" => "no-such-host.invalid:5001",
            _ => $"{web.LocalEndpoint}",
        };
        var client = World.Launch(new() { Options = options => options with { Server = new Uri($"ws://{address}") } });
        client.Advance(4);

        client.FindText(Explanation);
        client.FindText(string.Format(CultureInfo.InvariantCulture, words, address, address.Split(':')[0]));
        Assert.Contains(
            client.Logged, entry => entry.Text.StartsWith("Error ", StringComparison.Ordinal) && entry.Text.Contains(cause));
    }

    [Fact]
    public void The_overlay_follows_the_cause_when_it_changes()
    {
        string address = Nowhere();
        var client = World.Launch(new() { Options = options => options with { Server = new Uri($"ws://{address}") } });
        client.Advance(4);
        client.FindText($"The server at {address} refuses the connection. It may not be running.");

        // Opens a listener on the very address that refused before, so the client's next attempt
        // fails for another reason without being told of a new address.
        using var web = new TcpListener(IPEndPoint.Parse(address));
        web.Start();
        _ = AnswerAsAWebServerAsync(web);
        client.Advance(1.5);
        client.FindText($"The address {address} does not answer as a game server.");
        // The new cause must replace the old one, not stand next to it.
        Assert.DoesNotContain(client.VisibleTexts(), text => text.Contains("refuses", StringComparison.Ordinal));
    }

    [Fact]
    public void A_drop_of_one_frame_keeps_the_view_if_the_session_still_holds()
    {
        var ada = World.Join();
        // Feeds the client a refusal the server never sent. The session is in fact valid, so one
        // check suffices, and the single Login is the one from joining.
        ConnectionManager.instance!.ProcessServerMessage(new() { errors = [new() { message = Error.NotAuthenticated }] });
        ada.Sync();

        Assert.Single(ada.Requests("CheckValidSession"));
        Assert.Single(ada.Requests("Login"));
        Assert.Equal(View.MainMenu, ada.View);
    }

    [Fact]
    public void A_session_that_the_server_has_forgotten_is_opened_again()
    {
        var ada = World.Join();
        // Signing out on the server alone leaves the client unaware. The call that follows is
        // refused and so brings the loss to light.
        Server.Use(backend => backend.Clients.SignOut(backend.Clients.Of(ada.Id).Single()));
        BackendAPI.ProfileController.DidPlayTutorial();

        ada.WaitFor(View.Login);
        ada.WaitFor(View.MainMenu);
        Assert.Equal(2, ada.Requests("Login").Count);
    }

    [Theory]
    [InlineData("an outage")]
    [InlineData("a forgotten session")]
    public async Task After_the_sign_in_that_follows_the_player_is_on_the_page_they_left(string interruption)
    {
        var ada = World.Join();
        ada.Click("DeckTab");
        // Either branch waits until the menu has been left. Otherwise the wait for MainMenu below
        // would succeed at once and prove nothing about the return.
        if (interruption == "an outage")
        {
            await Server.StopAsync();
            ada.Advance(2);
            Assert.Equal(View.None, ada.View);
            await Server.RestartAsync();
        }
        else
        {
            Server.Use(backend => backend.Clients.SignOut(backend.Clients.Of(ada.Id).Single()));
            BackendAPI.ProfileController.DidPlayTutorial();
            ada.WaitFor(View.Login);
        }

        ada.WaitFor(View.MainMenu);
        ada.Advance(0.5);
        Assert.Equal(MainMenuController.Page.Deck, MainMenuController.instance!.currentPage);
        Assert.Equal(2, ada.Requests("Login").Count);
    }

    [Theory]
    [InlineData("ws://127.0.0.1:1", 1)]
    [InlineData("ws://0.0.0.0:1", 0)]
    public void Without_a_network_only_a_server_on_this_machine_is_tried_again(string server, int attemptsWithoutNetwork)
    {
        var device = new FakeDevice { IsNetworkReachable = false };
        var client = World.Launch(new() { Device = device, Options = options => options with { Server = new Uri(server) } });
        int Attempts() => client.Logged.Count(entry => entry.Text == Reconnecting);

        client.Advance(2.9);
        Assert.Empty(client.VisibleTexts());
        client.Advance(4.1);
        client.FindText(Explanation);
        Assert.Equal(attemptsWithoutNetwork, Attempts());

        // The next attempt waits for its turn: nothing new happens within 4.9 seconds of the
        // network's return, and by 5.1 seconds both cases stand at one attempt.
        device.IsNetworkReachable = true;
        client.Advance(4.9);
        Assert.Equal(attemptsWithoutNetwork, Attempts());
        client.Advance(0.2);
        Assert.Equal(1, Attempts());
    }

    [Fact]
    public void Pings_go_out_every_twenty_seconds_and_every_two_once_there_was_a_match()
    {
        var ada = World.Join();
        ada.Advance(41);
        Assert.Equal(2, ada.Requests("Ping").Count);

        // Pings went out at 20 and 40 seconds and the clock stands at 41. At two-second intervals
        // the next come at 42, 44, 46, 48 and 50, so nine seconds bring five.
        ada.Shell.match = new Match();
        ada.Advance(9);
        Assert.Equal(2 + 5, ada.Requests("Ping").Count);
    }

    [Fact]
    public void A_slow_local_server_is_waited_for_without_any_alarm()
    {
        var local = new SlowServer();
        var client = World.Launch(new() { Options = options => options with { Server = null, LocalServer = local } });
        // Well beyond the time after which an outage would be explained, so silence here means
        // that waiting for the address is not treated as one.
        client.Advance(6);
        Assert.Empty(client.VisibleTexts());

        local.Address.SetResult(new Uri($"ws://{Server.Address}"));
        client.WaitFor(View.Login);
    }

    [Fact]
    public void A_local_server_that_does_not_start_is_explained()
    {
        var client = World.Launch(BrokenServer.Behind(new()));
        // Announces the error before time moves on, since the failure surfaces while frames run.
        client.ExpectError(BrokenServer.Reason);
        client.Advance(4);

        client.FindText(BrokenServer.Reason);
        // The specific reason takes the place of the general text about reconnecting, which would
        // promise a recovery.
        Assert.DoesNotContain(Explanation, client.VisibleTexts());
    }

    [Fact]
    public async Task A_local_server_is_followed_where_it_starts_again_and_explained_as_at_the_start_once_it_cannot()
    {
        var local = new SlowServer();
        // The address is already known here, so joining works at once and the tests of moving and
        // losing it start from a running game.
        local.Address.SetResult(new Uri($"ws://{Server.Address}"));
        var ada = World.Join("Ada", new ClientSetup { Options = options => options with { Server = null, LocalServer = local } });
        await Server.StopAsync();
        ada.Advance(4);
        ada.FindText(Explanation);

        // Nothing answers at the new address, so the log line alone shows that the client follows
        // the move.
        local.Move(new Uri("ws://127.0.0.1:1"));
        ada.Advance(7);
        Assert.Contains(
            ada.Logged, entry => entry.Text.StartsWith("ReConnecting to ws://127.0.0.1:1/", StringComparison.Ordinal));

        local.Lose(BrokenServer.Reason);
        ada.ExpectError(BrokenServer.Reason);
        ada.Advance(4);
        ada.FindText(BrokenServer.Reason);
        Assert.DoesNotContain(Explanation, ada.VisibleTexts());
        ada.Find("ServerFailure/Quit");
    }

    [Theory]
    [InlineData(null, "wss://127.0.0.2:5001/")]
    [InlineData("ws://127.0.0.3:7", "ws://127.0.0.3:7/")]
    public void The_command_line_goes_before_the_configured_host_and_that_before_the_local_server(string? given, string chosen)
    {
        // A local server is on offer in both cases, so WasStarted tells whether it was really
        // passed over and not merely absent.
        var local = new SlowServer();
        var client = World.Launch(new()
        {
            Configuration = """{ "ProductionHost": "127.0.0.2" }""",
            Options = options => options with { Server = given is null ? null : new Uri(given), LocalServer = local },
        });
        client.Step();

        Assert.StartsWith(chosen, Config.websocketUrl);
        Assert.False(local.WasStarted);
    }

    /// <summary>
    /// The four cases are broken syntax, a list instead of an object, a value of the wrong type and
    /// a misspelled name. Each must yield one error and still let the player sign in with the
    /// shipped value.
    /// </summary>
    [Theory]
    [InlineData("""{ "DevicePassword": """, "is ignored")]
    [InlineData("[]", "is ignored")]
    [InlineData("""{ "DevicePassword": 7 }""", "must be a text")]
    [InlineData("""{ "DevicePasword": "x" }""", "no setting \"DevicePasword\"")]
    public void A_faulty_configuration_is_reported_and_the_shipped_values_hold(string configuration, string error)
    {
        var ada = World.Join("Ada", new ClientSetup { Configuration = configuration, ExpectedErrors = [error] });

        Assert.Single(ada.Errors);
        Assert.Equal("tabletGuest", ada.Requests("Login").Single()[1].To<string>());
    }

    /// <summary>
    /// Takes a free port and releases it on return, which gives an address where nothing is
    /// listening. The text is built before the listener is disposed.
    /// </summary>
    private static string Nowhere()
    {
        using var gone = new TcpListener(IPAddress.Loopback, 0);
        gone.Start();
        return $"{gone.LocalEndpoint}";
    }

    private static async Task AnswerAsAWebServerAsync(TcpListener web)
    {
        while (true)
        {
            using var visitor = await web.AcceptTcpClientAsync();
            var stream = visitor.GetStream();
            using var reader = new StreamReader(stream, leaveOpen: true);
            // Reads the request up to the blank line that ends its headers, or until the visitor
            // hangs up.
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            // A plain 200 is a valid web answer but not the 101 that a WebSocket handshake needs,
            // so the client's upgrade fails.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"u8.ToArray());
        }
    }
}
