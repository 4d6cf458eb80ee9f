using System.Buffers;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Net.WebSockets;
using System.Threading.Channels;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>One connection, from its handshake to its end. It runs on the thread pool.</summary>
internal sealed class WebSocketConnection(string url, ISocketListener listener, TimeProvider clock)
{
    private const int AbnormalClosure = 1006;
    private const int ChunkBytes = 16 * 1024;

    private static readonly TimeSpan closingPatience = TimeSpan.FromSeconds(2);

    /// <summary>It ends before the watchdog gives the socket up, so that the attempt can still tell why it failed.</summary>
    private static readonly TimeSpan handshakePatience =
        TimeSpan.FromSeconds((SocketWatchdog.FailuresBeforeReplacing - 1) * SocketWatchdog.SecondsBetweenAttempts);

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly Lock gate = new();
    // The run owns it, and lends it to Close while it lasts.
    private CancellationTokenSource? abort;
    private volatile SocketState state = SocketState.Connecting;

    public SocketState State => state;

    public void Send(byte[] payload) => outbox.Writer.TryWrite(payload);

    public void Close()
    {
        lock (gate)
        {
            if (Advance(SocketState.Connecting, SocketState.Closing))
                _ = abort?.CancelAsync();
            else if (Advance(SocketState.Open, SocketState.Closing))
                abort?.CancelAfter(closingPatience);
            outbox.Writer.TryComplete();
        }
    }

    public async Task RunAsync()
    {
        using var socket = new ClientWebSocket();
        using var abort = Lend(new CancellationTokenSource(Timeout.InfiniteTimeSpan, clock));
        try
        {
            var address = new Uri(url);
            if (address.IsLoopback)
                socket.Options.Proxy = null;
            socket.Options.CollectHttpResponseDetails = true;

            await HandshakeAsync(socket, address, abort, clock);
            if (Advance(SocketState.Connecting, SocketState.Open))
                listener.OnOpen();
            await Task.WhenAll(CloseAfter(ReceiveAsync(socket, abort.Token)), CloseAfter(SendAsync(socket, abort.Token)));
        }
        catch (ForeignAnswerException answer)
        {
            listener.OnForeignAnswer(answer.Message);
        }
        catch (Exception failure)
        {
            if (!abort.IsCancellationRequested)
                listener.OnError(Cause(failure));
        }

        lock (gate)
            (this.abort, state) = (null, SocketState.Closed);
        listener.OnClose((int?)socket.CloseStatus ?? AbnormalClosure);
    }

    // A connection that was closed before it ran gives up at once.
    private CancellationTokenSource Lend(CancellationTokenSource source)
    {
        lock (gate)
        {
            abort = source;
            if (state == SocketState.Closing)
                source.Cancel();
        }

        return source;
    }

    /// <summary>All that the failure says, from the outside in, without repeats.</summary>
    private static string Cause(Exception failure)
    {
        var messages = new List<string>();
        for (var step = failure; step is not null; step = step.InnerException)
        {
            if (!messages.Contains(step.Message))
                messages.Add(step.Message);
        }

        return string.Join(": ", messages);
    }

    /// <summary>
    /// A server that answers the handshake with anything but a WebSocket, or does not answer it at all, is no game server;
    /// one that cannot be reached may be one that is down.
    /// </summary>
    private static async Task HandshakeAsync(ClientWebSocket socket, Uri address, CancellationTokenSource abort, TimeProvider clock)
    {
        using var patience = new CancellationTokenSource(handshakePatience, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(abort.Token, patience.Token);
        try
        {
            await socket.ConnectAsync(address, either.Token);
        }
        catch (Exception failure) when (!abort.IsCancellationRequested && patience.IsCancellationRequested)
        {
            throw new ForeignAnswerException($"it took the connection, but said nothing within {handshakePatience.TotalSeconds} s", failure);
        }
        catch (Exception failure) when (!abort.IsCancellationRequested && IsForeign(failure))
        {
            string status = socket.HttpStatusCode == 0 ? "" : $"it answered {(int)socket.HttpStatusCode} {socket.HttpStatusCode}: ";
            throw new ForeignAnswerException(status + Cause(failure), failure);
        }
    }

    /// <summary>A failure that did not come from the network or from TLS came from what the other side answered.</summary>
    private static bool IsForeign(Exception failure)
    {
        for (var step = failure; step is not null; step = step.InnerException)
        {
            if (step is SocketException or AuthenticationException)
                return false;
        }

        return true;
    }

    private bool Advance(SocketState from, SocketState to) => Interlocked.CompareExchange(ref state, to, from) == from;

    // When one direction ends, for whatever reason, the other must follow.
    private async Task CloseAfter(Task direction)
    {
        try
        {
            await direction;
        }
        finally
        {
            Close();
        }
    }

    private async Task SendAsync(WebSocket socket, CancellationToken aborted)
    {
        await foreach (byte[] payload in outbox.Reader.ReadAllAsync(aborted))
            await socket.SendAsync(payload, WebSocketMessageType.Binary, endOfMessage: true, aborted);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted);
    }

    private async Task ReceiveAsync(WebSocket socket, CancellationToken aborted)
    {
        var frame = new ArrayBufferWriter<byte>(ChunkBytes);
        long length = 0;
        while (true)
        {
            var part = await socket.ReceiveAsync(frame.GetMemory(ChunkBytes), aborted);
            if (part.MessageType == WebSocketMessageType.Close)
                return;

            // The rest of a frame that is too long is read, but not kept.
            length += part.Count;
            if (length <= WireFrame.MaxBytes)
                frame.Advance(part.Count);
            if (!part.EndOfMessage)
                continue;

            if (length > WireFrame.MaxBytes)
                Log.Error($"Dropped a frame of {length} bytes: the limit is {WireFrame.MaxBytes}.");
            else
                listener.OnMessage(frame.WrittenSpan);
            frame.ResetWrittenCount();
            length = 0;
        }
    }
}

/// <summary>The other side answered, but not as a game server does.</summary>
internal sealed class ForeignAnswerException(string message, Exception inner) : Exception(message, inner);
