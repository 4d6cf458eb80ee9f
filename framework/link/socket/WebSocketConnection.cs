using System.Buffers;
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

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly Lock gate = new();

    // The handshake's patience runs from here, not from the run, which the thread pool may begin late.
    private readonly long began = clock.GetTimestamp();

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
            using var handshake = new Handshake(new Uri(url), clock);
            socket.Options.CollectHttpResponseDetails = true;
            await handshake.RunAsync(socket, abort.Token, since: began);
            if (Advance(SocketState.Connecting, SocketState.Open))
                listener.OnOpen();
            await Task.WhenAll(CloseAfter(ReceiveAsync(socket, abort.Token)), CloseAfter(SendAsync(socket, abort.Token)));
        }
        catch (Exception failure)
        {
            // What we ended ourselves is no failure.
            if (!abort.IsCancellationRequested)
                listener.OnError(Explained(failure));
        }

        lock (gate)
            (this.abort, state) = (null, SocketState.Closed);
        listener.OnClose((int?)socket.CloseStatus ?? AbnormalClosure);
    }

    /// <summary>A handshake explains its failures; any other failure breaks off a link that was open.</summary>
    private static LinkFailure Explained(Exception failure) => failure is LinkFailureException explained
        ? explained.Failure
        : new(LinkFailureKind.Lost, LinkFailure.CauseOf(failure));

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
