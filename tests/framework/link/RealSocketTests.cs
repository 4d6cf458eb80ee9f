/*
 * Runs ConnectionManager over real web sockets against a server on the same machine. Two clocks
 * are involved: network work takes real time, while retries and time limits follow the host's
 * clock, which moves by Step and Advance. A test therefore starts the connection with a step,
 * plays the server's side, waits in real time with one of the StepWhen helpers, and lets their
 * closing step deliver the results.
 */
using System.Net.WebSockets;
using System.Text;
using QZEngine.Testing;
using QZFramework.Shared;
using static QZFramework.LinkFailureKind;
using EventType = QZFramework.ConnectionManager.EventType;

namespace QZFramework.Tests;

public sealed class RealSocketTests : IDisposable
{
    private static readonly RemoteController login = new("LoginController");

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the scene object that
    /// holds the link is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new();
    private readonly ConnectionManager link = new SceneObject("Link").Add<ConnectionManager>();

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task A_request_and_its_reply_have_the_agreed_form()
    {
        Assert.Equal("GET /chat/socket.io/?EIO=4&transport=websocket HTTP/1.1", await ConnectAsync());
        int reply = 0;

        login.Send<int>([200], value => reply = value, "Ping");

        // Written out byte by byte instead of being made by the encoder, so a change of the wire
        // form fails here even if encoder and decoder still agree with each other.
        byte[] request = [0x95, 0xaf, .. "LoginController"u8, 0xa4, .. "Ping"u8, 0x91, 0xd1, 0x00, 0xc8, 0x00, 0x01];
        // Base64 turns the bytes into strings because arrays in a tuple would be compared by
        // reference.
        Assert.Equal((WebSocketMessageType.Binary, Convert.ToBase64String(request)), await server.ReceiveAsync());

        byte[] answer = Encoding.ASCII.GetBytes(Convert.ToBase64String([0x96, 0x90, 0x90, 0x90, 0x01, 0xcc, 0xc8, 0x01]));
        // The 8 bytes become 12 characters, sent in fragments of 3, 4 and 5. They don't fall on
        // Base64's groups of four, so the link must join the fragments before it decodes.
        await server.SendAsync(WebSocketMessageType.Text, answer[..3], answer[3..7], answer[7..]);
        StepWhenNetworkIsDone();

        Assert.Equal(200, reply);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public async Task Oversized_and_garbled_frames_are_dropped_and_a_long_good_one_arrives()
    {
        await ConnectAsync();
        string? reply = null;
        string text = new('x', 100_000);
        byte[] good = WireFrame.Encode(new MessageForClient { requestId = 1, result = text });
        login.Send<string>([], value => reply = value);

        // Neither fragment alone exceeds MaxBytes, but together they are twice as long: the limit
        // applies to the joined message.
        await server.SendAsync(WebSocketMessageType.Binary, new byte[WireFrame.MaxBytes], new byte[WireFrame.MaxBytes]);
        await server.SendAsync(WebSocketMessageType.Text, "not Base64!"u8.ToArray());
        await server.SendAsync(WebSocketMessageType.Binary, good);
        StepWhenNetworkIsDone();

        Assert.Equal(text, reply);
        Assert.True(link.wsConnected);
        // "Dropped a frame" is 15 characters long; what follows it is left open. The list also
        // proves that the good frame caused no error.
        Assert.Equal(["Dropped a frame", "Dropped a frame"], host.Errors.Select(error => error[..15]));
    }

    [Fact]
    public async Task A_broken_link_is_opened_again_and_closed_normally_after_the_last_request()
    {
        await ConnectAsync();
        // The server never answers this, so the wait below ends through the abort and not through
        // a reply.
        login.Send([], null);
        server.Socket.Abort();
        StepWhenNetworkIsDone();
        Assert.False(link.wsConnected);

        // Just over the one second that the link waits before it tries again.
        host.Advance(1.1);
        await server.AcceptAsync();
        StepWhenNetworkIsDone();
        Assert.True(link.wsConnected);

        login.Send([], null);
        // Close follows the request with no frame between them. The server must still read the
        // request first and the close frame after it, so closing may not overtake what was sent.
        link.Close();
        host.Step();
        Assert.Equal(WebSocketMessageType.Binary, (await server.ReceiveAsync()).Type);
        Assert.Equal(WebSocketMessageType.Close, (await server.ReceiveAsync()).Type);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, server.Socket.CloseStatus);
    }

    [Fact]
    public async Task A_server_with_an_untrusted_certificate_is_refused()
    {
        object? error = null;
        ConnectionManager.On(EventType.Error, message => error = message);
        Config.SetServerUrl(server.Host, ssl: "1");

        host.Step();
        await server.ImpersonateAsync();
        StepWhenNetworkIsDone();

        Assert.False(link.wsConnected);
        Assert.Contains("certificate", $"{error}");
        Assert.Equal(NotAGameServer, link.Failure?.Kind);
    }

    /// <summary>
    /// The same silence is judged by how far the connection got. With tls an empty answer leaves
    /// the handshake unfinished, so the connection was never taken: NoAnswer. With plain tcp it was
    /// taken, and the silence that follows means NotAGameServer.
    /// </summary>
    [Theory]
    [InlineData("nobody", null, Refused, "Connection refused")]
    [InlineData("an unknown name", null, UnknownName, "(no-such-host.invalid:")]
    [InlineData("a full queue", null, NoAnswer, "it did not take the connection within 5 s")]
    [InlineData("tls", "", NoAnswer, "it did not take the connection within 5 s")]
    [InlineData("tls", "HTTP/1.1 400 Bad Request\r\n\r\n", NotAGameServer, "The SSL connection could not be established")]
    [InlineData("tcp", "", NotAGameServer, "it took the connection, but said nothing within 5 s")]
    [InlineData("tcp", null, NotAGameServer, "The response ended prematurely")]
    [InlineData("tcp", "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi", NotAGameServer, "it answered 200 OK: The server")]
    [InlineData("tcp", "HTTP/1.0 404 Not found\r\nConnection: close\r\n\r\n", NotAGameServer, "it answered 404 NotFound")]
    public async Task Each_address_that_cannot_be_reached_is_told_apart_by_how_far_it_let_the_connection_come(
        string served, string? answer, LinkFailureKind kind, string cause)
    {
        var errors = new List<object?>();
        ConnectionManager.On(EventType.Error, errors.Add);
        // Null in the other cases, which using accepts. The listener has to stay open until the
        // test ends, or its address would refuse the connection instead of ignoring it.
        using var full = served == "a full queue" ? await FullListener.OpenAsync() : null;
        Config.SetServerUrl(served switch
        {
            "nobody" => LoopbackServer.Nowhere(),
            "an unknown name" => "no-such-host.invalid:5001",
            "a full queue" => full!.Host,
            _ => server.Host,
        }, ssl: served == "tls" ? "1" : "0");

        host.Step();
        // The link opens its connection in the step above, so the server's part can only be played
        // now.
        if (served is "tls" or "tcp")
            await server.AnswerAsync(answer, readsFirst: served == "tcp");
        // The limit of 5 s runs on the host's clock, so these cases pass it without a real wait.
        if (served == "a full queue" || answer == "")
            host.Advance(5.1);
        StepWhenFailed();

        Assert.Equal(kind, link.Failure!.Kind);
        Assert.Contains(cause, link.Failure.Cause);
        // Also proves that a failed attempt raises one Error event, not several.
        Assert.Equal(link.Failure.Cause, $"{Assert.Single(errors)}");
    }

    [Fact]
    public async Task The_cause_of_a_failure_is_the_last_attempt_s_until_the_link_is_open()
    {
        Config.SetServerUrl(LoopbackServer.Nowhere(), ssl: "0");
        host.Step();
        StepWhenFailed();
        Assert.Equal(Refused, link.Failure!.Kind);

        Config.SetServerUrl(server.Host, ssl: "0");
        // A new address alone doesn't redirect the present socket. It takes six failures in a row
        // to replace it, at one check a second, hence a little over 6 s.
        host.Advance(6.1);
        await server.AcceptAsync();
        StepWhenNetworkIsDone();
        Assert.True(link.wsConnected);
        Assert.Null(link.Failure);

        server.Socket.Abort();
        StepWhenFailed();
        Assert.Equal(Lost, link.Failure?.Kind);
    }

    /// <summary>
    /// The step makes the link start connecting, the server then completes the handshake, and the
    /// last wait lets the link notice that it is open. Returns the first line of the request.
    /// </summary>
    private async Task<string> ConnectAsync()
    {
        Config.SetServerUrl(server.Host, ssl: "0");
        host.Step();
        string requestLine = await server.AcceptAsync();
        StepWhenNetworkIsDone();
        return requestLine;
    }

    /// <summary>
    /// Failure must be null beforehand, or the wait ends at once on an older failure. The step
    /// afterwards gives observers their events. The 60 s are real time and turn a hang into a
    /// failed test.
    /// </summary>
    private void StepWhenFailed()
    {
        Assert.True(SpinWait.SpinUntil(() => link.Failure is not null, TimeSpan.FromSeconds(60)));
        host.Step();
    }

    /// <summary>
    /// Waits for the flag to fall, which happens through an opened connection, a reply or a loss;
    /// the step then handles what has arrived.
    /// </summary>
    private void StepWhenNetworkIsDone()
    {
        Assert.True(SpinWait.SpinUntil(() => !link.isWaitingForServer, TimeSpan.FromSeconds(60)));
        host.Step();
    }
}
