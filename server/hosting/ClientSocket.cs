using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Kelvaro.Server;

/// <summary>
/// Carries one client's frames. Requests are handled one after the other; messages wait in a queue of their own, so a client
/// that does not read holds up nobody and is dropped when too much has piled up.
/// </summary>
internal sealed class ClientSocket(WebSocket socket, Backend backend) : IDisposable
{
    private const int MaxRequestBytes = 16 * 1024;
    private const int MaxQueuedBytes = 8 * 1024 * 1024;

    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource over = new();
    private int queuedBytes;
    private bool disposed;

    public async Task RunAsync(CancellationToken stopping)
    {
        await using var stop = stopping.Register(over.Cancel);
        var session = new Session(Enqueue);
        backend.Gate.Try(() => backend.Clients.Add(session));

        var loops = (Task[])[Task.Run(() => ReceiveAsync(session), CancellationToken.None), SendAsync()];
        await Task.WhenAny(loops);
        await over.CancelAsync();

        // However a connection breaks, there is nobody left to tell.
        await Task.WhenAll(loops).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        backend.Gate.Try(() => backend.Clients.Remove(session));
    }

    /// <summary>Once <see cref="RunAsync"/> has ended. A session that is still told something then tells nobody.</summary>
    public void Dispose()
    {
        lock (outgoing)
        {
            disposed = true;
            over.Dispose();
            outgoing.Writer.TryComplete();
        }
    }

    private void Enqueue(byte[] frame)
    {
        if (Interlocked.Add(ref queuedBytes, frame.Length) <= MaxQueuedBytes)
            outgoing.Writer.TryWrite(frame);
        else
            lock (outgoing)
            {
                if (!disposed)
                    _ = over.CancelAsync();
            }
    }

    private async Task ReceiveAsync(Session session)
    {
        var frame = new ArrayBufferWriter<byte>();
        while (frame.WrittenCount <= MaxRequestBytes)
        {
            var piece = await socket.ReceiveAsync(frame.GetMemory(512), over.Token);
            if (piece.MessageType == WebSocketMessageType.Close)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, over.Token);
                return;
            }

            frame.Advance(piece.Count);
            if (piece.EndOfMessage && frame.WrittenCount <= MaxRequestBytes)
            {
                backend.Router.Handle(session, frame.WrittenSpan);
                frame.Clear();
            }
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, null, over.Token);
    }

    private async Task SendAsync()
    {
        await foreach (var frame in outgoing.Reader.ReadAllAsync(over.Token))
        {
            await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, over.Token);
            Interlocked.Add(ref queuedBytes, -frame.Length);
        }
    }
}
