/*
 * Tests the connection layer beneath the operations: numbering of messages, unusable requests and
 * frames, slow readers, and work that fails halfway. Some tests write to the raw socket or call
 * the backend through Server.Use, because the normal client methods cannot produce these
 * situations. Ada often serves as the bystander whose connection must go on working.
 */
using System.Net.WebSockets;

namespace Kelvaro.Server.Tests;

public class ConnectionTests : ServerTest
{
    [Fact]
    public async Task Every_message_of_a_connection_carries_the_next_serial()
    {
        // The name is taken, so this yields an error message. With Bob's chat line and the sync,
        // errors, pushes and answers all share one numbering.
        await Ada.TryAsync("Profile.SetName", "Bob");
        await Bob.DoAsync("Community.SendChatText", Ada.Id, "Hello");
        await Ada.SyncAsync();

        Assert.Equal(Enumerable.Range(1, Ada.Inbox.Messages.Count), Ada.Inbox.Messages.Select(message => message.serial));
    }

    /// <summary>
    /// GetType is a public method that every controller inherits from object; it must be as unknown
    /// as an operation that does not exist.
    /// </summary>
    [Theory]
    [InlineData("UnknownOperation", "Cheat.AddXP", 1000)]
    [InlineData("UnknownOperation", "Login.GetType")]
    [InlineData("BadParameters", "Deck.UseDeckNumber")]
    [InlineData("BadParameters", "Deck.UseDeckNumber", "2")]
    [InlineData("UnknownObject", "Cache.Get", "logins")]
    public Task A_request_that_makes_no_sense_gets_an_error(string reason, string operation, params object[] parameters) =>
        AssertRefusedAsync(reason, operation, parameters);

    [Fact]
    public async Task A_malformed_frame_gets_an_error_and_the_next_is_handled_even_as_text_in_fragments()
    {
        var ping = WireFrame.Encode(new MessageForServer { controller = "LoginController", method = "Ping", parameters = [7] });
        await Bob.Socket.SendAsync("not Base64!"u8.ToArray(), WebSocketMessageType.Binary, true, default);
        // Five bytes are no complete frame, so the server has to join both fragments before
        // decoding. The answers must also keep the order of the frames.
        await Bob.Socket.SendAsync(ping[..5], WebSocketMessageType.Text, false, default);
        await Bob.Socket.SendAsync(ping[5..], WebSocketMessageType.Text, true, default);

        Assert.Equal("BadFrame", (await Bob.ReceiveAsync()).errors.Single().message);
        Assert.Equal("7", (await Bob.ReceiveAsync()).result!.ToString());
    }

    [Fact]
    public async Task An_oversized_frame_closes_that_socket_alone()
    {
        await Assert.ThrowsAsync<WebSocketException>(() => Bob.DoAsync("Login.DebugLog", new string('x', 20_000)));
        await Ada.SyncAsync();
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_and_holds_up_nobody()
    {
        // Forty of these make at least 40 million characters, more than the connection can buffer
        // while Bob reads nothing. Ada is synced first, so that the next message she receives is
        // the changed list of players online.
        var ballast = new Parcel("Announcement:1", new AnnouncementDTO { text = new string('x', 1_000_000) });
        await Ada.SyncAsync();

        for (var sent = 0; sent < 40; sent++)
            Server.Use(backend => backend.Clients.Send(Bob.Id, ballast));

        await Ada.ReceiveAsync();
        Assert.Equal([Ada.Id], Ada.Inbox.Record<OnlinePlayersDTO>(0)!.playerIds);
    }

    [Fact]
    public async Task Work_that_fails_stores_nothing_and_tells_nobody()
    {
        Assert.Throws<IOException>(() => Server.Use(backend =>
        {
            backend.Accounts.Change(Ada.Id, account => account.Shards = 0);
            throw new IOException("The disk is full.");
        }));
        await Ada.SyncAsync();

        // Ada's copy shows that nothing was pushed, and Bob's fresh fetch that the server itself
        // kept the old value.
        Assert.Equal((300, 300), (Ada.Profile.shards, (await Bob.FetchAsync<PlayerDTO>(Ada.Id))!.shards));
    }
}
