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
    // The run owns it, and lends it to Close while it lasts.
    private CancellationTokenSource? abort;
    private volatile SocketState state = SocketState.Connecting;

    public SocketState State => state;

    public void Send(byte[] payload) => outbox.Writer.TryWrite(payload);

    public void Close()
    {
        lock (outbox)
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

            await socket.ConnectAsync(address, abort.Token);
            if (Advance(SocketState.Connecting, SocketState.Open))
                listener.OnOpen();
            await Task.WhenAll(CloseAfter(ReceiveAsync(socket, abort.Token)), CloseAfter(SendAsync(socket, abort.Token)));
        }
        catch (Exception failure)
        {
            if (!abort.IsCancellationRequested)
                listener.OnError(failure.GetBaseException().Message);
        }

        lock (outbox)
            (this.abort, state) = (null, SocketState.Closed);
        listener.OnClose((int?)socket.CloseStatus ?? AbnormalClosure);
    }

    // A connection that was closed before it ran gives up at once.
    private CancellationTokenSource Lend(CancellationTokenSource source)
    {
        lock (outbox)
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
