using System.Net.Sockets;
using System.Net.WebSockets;

namespace QZFramework;

/// <summary>
/// Opens a WebSocket and, if it cannot, says why. How far it came decides what a failure means: until the host has taken the
/// connection (TCP, and TLS for wss) the host refused it, has no such name or did not answer; once it has, whatever goes
/// wrong shows that it is no game server. It lasts as long as the connection, which goes through its handler.
/// </summary>
internal sealed class Handshake : IDisposable
{
    /// <summary>It ends before the watchdog gives the socket up, so that the attempt can still tell why it failed.</summary>
    public static readonly TimeSpan Patience =
        TimeSpan.FromSeconds((SocketWatchdog.FailuresBeforeReplacing - 1) * SocketWatchdog.SecondsBetweenAttempts);

    private readonly Uri address;
    private readonly TimeProvider clock;
    private readonly HttpMessageInvoker invoker;
    private volatile Reach reach;

    public Handshake(Uri address, TimeProvider clock)
    {
        (this.address, this.clock) = (address, clock);
        invoker = new HttpMessageInvoker(new SocketsHttpHandler
        {
            UseProxy = !address.IsLoopback,
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.Zero,
            ConnectCallback = DialAsync,
            PlaintextStreamFilter = (context, _) =>
            {
                reach = Reach.Taken;
                return ValueTask.FromResult(context.PlaintextStream);
            },
        });
    }

    private enum Reach { Dialling, Connected, Taken }

    public void Dispose() => invoker.Dispose();

    /// <param name="since">The clock's timestamp when the attempt began, from which the patience runs.</param>
    /// <exception cref="LinkFailureException">The handshake failed, unless it was aborted.</exception>
    public async Task RunAsync(ClientWebSocket socket, CancellationToken aborted, long since)
    {
        var left = Patience - clock.GetElapsedTime(since);
        using var patience = new CancellationTokenSource(left > TimeSpan.Zero ? left : TimeSpan.Zero, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(aborted, patience.Token);
        try
        {
            await socket.ConnectAsync(address, invoker, either.Token);
        }
        catch (Exception failure) when (!aborted.IsCancellationRequested)
        {
            throw new LinkFailureException(Explain(failure, socket, patience.IsCancellationRequested), failure);
        }
    }

    private LinkFailure Explain(Exception failure, ClientWebSocket socket, bool isOutOfPatience)
    {
        string seconds = $"{Patience.TotalSeconds} s";
        if (reach != Reach.Taken)
        {
            if (isOutOfPatience)
                return new(LinkFailureKind.NoAnswer, $"it did not take the connection within {seconds}");

            var kind = SocketErrorOf(failure) switch
            {
                SocketError.ConnectionRefused => LinkFailureKind.Refused,
                SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => LinkFailureKind.UnknownName,
                // A TLS handshake that failed rather than lasted: the other side does not speak it as a game server does.
                _ when reach == Reach.Connected => LinkFailureKind.NotAGameServer,
                _ => LinkFailureKind.NoAnswer,
            };
            return new(kind, LinkFailure.CauseOf(failure));
        }

        if (isOutOfPatience)
            return new(LinkFailureKind.NotAGameServer, $"it took the connection, but said nothing within {seconds}");

        string status = socket.HttpStatusCode == 0 ? "" : $"it answered {(int)socket.HttpStatusCode} {socket.HttpStatusCode}: ";
        return new(LinkFailureKind.NotAGameServer, status + LinkFailure.CauseOf(failure));
    }

    private static SocketError? SocketErrorOf(Exception failure)
    {
        for (var step = failure; step is not null; step = step.InnerException)
        {
            if (step is SocketException socket)
                return socket.SocketErrorCode;
        }

        return null;
    }

    private async ValueTask<Stream> DialAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, token);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        reach = Reach.Connected;
        return new NetworkStream(socket, ownsSocket: true);
    }
}
