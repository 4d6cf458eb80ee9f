/*
 * Checks how the link notices an outage, retries once a second and recovers, using a scripted
 * server and the host's clock instead of real waiting. The constructor records Connect and
 * Disconnect as "up" and "down", and the tests compare that sequence. Times end in a fraction such
 * as 4.5 or 1.1 so that it is clear which of the checks, due on whole seconds, fall inside them.
 */
using QZFramework.Shared;
using EventType = QZFramework.ConnectionManager.EventType;

namespace QZFramework.Tests;

public sealed class WatchdogTests : LinkedStage
{
    /// <summary>
    /// The base constructor has run by now, so the first connection isn't recorded and the
    /// sequences start with "down".
    /// </summary>
    public WatchdogTests()
    {
        ConnectionManager.On(EventType.Connect, _ => heard.Add("up"));
        ConnectionManager.On(EventType.Disconnect, _ => heard.Add("down"));
    }

    [Fact]
    public void The_sixth_failure_in_a_row_replaces_the_socket_with_one_for_the_current_address()
    {
        Config.SetServerUrl("example.test:5001", "1");

        Outage(seconds: 4.5);
        Outage(seconds: 4.5);
        // One attempt opened the link at the start. Each outage adds five: those at 1 to 4 s fail
        // and the one at 5 s succeeds. That makes eight failures in all but never six in a row, so
        // a success must reset the count.
        Assert.Equal(1 + 5 + 5, Assert.Single(server.Sockets).Attempts);

        // One failed check more than before, which is enough to bring in a second socket with the
        // address set at the top.
        Outage(seconds: 5.5);
        Assert.Equal("wss://example.test:5001/chat/socket.io/?EIO=4&transport=websocket", server.Sockets[1].Url);
        AssertHeard("down up down up down up");
    }

    [Fact]
    public void A_closed_link_stays_closed_and_connecting_again_starts_afresh()
    {
        link.Close();
        // Close doesn't shut the socket on the spot, which leaves room for requests made just
        // before it.
        Assert.Equal(SocketState.Open, link.socket!.State);
        // Long enough for many checks; a watchdog still at work would add "up".
        host.Advance(10);
        AssertHeard("down");

        link.Connect();
        host.Advance(1.1);
        link.Close();
        link.Connect();
        host.Advance(1.1);
        AssertHeard("up down up");
    }

    /// <summary>
    /// The requests get numbers 1, 2 and 3. Number 2 is used up but never sent, and its callback is
    /// gone, so the server's answer to it has no effect. Request 1 isn't sent again after the
    /// outage, yet its callback still takes an answer from the new connection.
    /// </summary>
    [Fact]
    public void A_request_made_while_down_is_dropped_but_one_made_before_outlasts_the_outage()
    {
        var shop = new RemoteController("Shop");
        shop.Send([], Hear("before"));
        server.Drop();
        shop.Send([], Hear("during"));
        host.Advance(1.1);
        Assert.False(link.isWaitingForServer);
        shop.Send([], Hear("after"));

        for (int id = 1; id <= 3; id++)
            server.Send(new() { requestId = id });
        host.Step();

        Assert.Equal([1, 3], server.Requests.Select(request => request.requestId));
        AssertHeard("down up before after");
    }

    [Fact]
    public void A_socket_that_cannot_be_made_counts_as_a_failed_check()
    {
        var working = Config.socketFactory;
        Config.socketFactory = (_, _) => throw new InvalidOperationException("Broken");
        // While the server can be reached the old socket would simply reconnect. It takes a run of
        // failures before the factory is asked for a new one, and 6.5 s is enough for that.
        server.IsReachable = false;
        server.Drop();
        host.Advance(6.5);

        (Config.socketFactory, server.IsReachable) = (working, true);
        host.Advance(1.1);

        AssertHeard("down up");
        Assert.Contains(host.Errors, error => error.Contains("Broken"));
    }

    /// <summary>
    /// The cause goes refused, silent, refused, silent, but each is logged once, so the link must
    /// remember all causes of this outage and not just the last. Being up again clears that memory:
    /// the second outage logs "silent" anew.
    /// </summary>
    [Fact]
    public void An_outage_logs_each_state_and_each_cause_once_until_the_link_is_up_again()
    {
        LinkFailure refused = new(LinkFailureKind.Refused, "refused"), silent = new(LinkFailureKind.NoAnswer, "silent");
        (server.IsReachable, server.Failure) = (false, refused);
        server.Drop();
        host.Advance(8);
        server.Failure = silent;
        host.Advance(3);
        server.Failure = refused;
        host.Advance(2);
        server.Failure = silent;
        host.Advance(2);
        // Failure follows the latest attempt even where the log keeps quiet about it.
        Assert.Equal(silent, link.Failure);

        server.IsReachable = true;
        host.Advance(1);
        Assert.Null(link.Failure);
        server.IsReachable = false;
        server.Drop();
        host.Advance(3);

        string[] told = [.. Logged.Where(line => line.StartsWith("Not connected", StringComparison.Ordinal)
            || line.StartsWith("ConnectionManager: 'Error'", StringComparison.Ordinal)
            || line.StartsWith("ConnectionManager: 'Close'", StringComparison.Ordinal))];
        string waiting = "Not connected. Waiting 1000ms state Closed";
        string closed = "ConnectionManager: 'Close', Data: 1006 listeners? nope";
        Assert.Equal(
            [
                waiting, "ConnectionManager: 'Error', Data: refused listeners? nope", closed,
                "ConnectionManager: 'Error', Data: silent listeners? nope",
                waiting, "ConnectionManager: 'Error', Data: silent listeners? nope", closed,
            ],
            told);
        Assert.Equal(2, Logged.Count(line => line.StartsWith("ReConnecting to ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "Shop/Buy")]
    [InlineData(true, "")]
    public void A_click_is_blamed_for_a_failure_only_on_the_connection_that_it_went_by(bool dropsBetween, string blamed)
    {
        var failures = new List<object?>();
        ConnectionManager.On(EventType.Failure, failures.Add);
        var shop = new RemoteController("Shop");
        Action? click = () => shop.Send([], null, "Buy");
        host.Stage.EveryFrame(FramePhase.Input, () =>
        {
            // Cleared before it is invoked, because this runs in each frame and the click must
            // send one request.
            var pending = click;
            click = null;
            pending?.Invoke();
        });
        host.Step();

        // The request goes out on the first connection but is answered on the second, so the click
        // may no longer be named.
        if (dropsBetween)
        {
            server.Drop();
            host.Advance(1.1);
        }

        server.Send(new() { requestId = server.Requests.Single().requestId, errors = [new() { message = Error.InternalError }] });
        host.Step();
        Assert.Equal(blamed, string.Join(' ', failures));
    }

    /// <summary>
    /// Reachability goes first, so that no retry can succeed early. With a time ending in .5, the
    /// last second contains exactly one check, and that one reconnects.
    /// </summary>
    private void Outage(double seconds)
    {
        server.IsReachable = false;
        server.Drop();
        host.Advance(seconds);
        server.IsReachable = true;
        host.Advance(1);
    }
}
