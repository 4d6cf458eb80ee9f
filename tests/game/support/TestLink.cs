using QZFramework;
using QZFramework.Shared;

namespace Kelvaro.Testing;

/// <summary>
/// Sits on a client's real socket, lists its requests, and lets the test wait for the network between two frames. The server
/// answers in order, so once a ping of the link's own has come back, nothing that went before it is still under way.
/// </summary>
internal sealed class TestLink
{
    private const int PingId = int.MaxValue;

    // Only there so that a broken server fails a test instead of hanging it.
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private static readonly byte[] ping = WireFrame.Encode(
        new MessageForServer { controller = "LoginController", method = "Ping", parameters = [0], requestId = PingId });

    private readonly List<byte[]> sent = [];
    private readonly Queue<byte[]> heldBack = [];
    private readonly Queue<byte[]> heldFromClient = [];
    // A count rather than a semaphore, since the socket may still report after the client has gone and there is nothing to
    // dispose of then.
    private readonly object newsGate = new();
    private int news;
    private Tap? tap;
    private int flushed;
    private volatile bool awaitsPing;
    private volatile bool stalled;

    public int RequestCount => sent.Count;

    /// <summary>Changes each message of the server before the client reads it.</summary>
    public Action<MessageForClient>? Rewrite { get; init; }

    private WebSocketClient? socket => tap?.Socket;

    public IEnumerable<MessageForServer> Requests => sent.Select(payload => WireFrame.Decode<MessageForServer>(payload));

    public ISocketClient Open(string url, ISocketListener listener)
    {
        tap = new Tap(this, url, listener);
        return tap;
    }

    /// <summary>Ends the connection behind the client's back.</summary>
    public void Drop() => socket?.Close();

    /// <summary>Holds back whatever goes either way, while the connection stays open.</summary>
    public void Stall() => stalled = true;

    /// <summary>Lets what was held back go on its way, in its order.</summary>
    public void Resume()
    {
        lock (heldBack)
        {
            while (heldBack.TryDequeue(out var payload))
                tap?.Deliver(payload);
            stalled = false;
        }

        while (heldFromClient.TryDequeue(out var payload))
            socket?.Send(payload);
    }

    /// <summary>Waits for a handshake to end, and for the server to handle what the client has sent.</summary>
    public void Flush()
    {
        if (stalled)
            return;
        while (socket?.State == SocketState.Connecting)
            AwaitNews();
        if (flushed != sent.Count)
            CatchUp();
    }

    /// <summary>Waits until all that the server has said so far is in the client's queue, or the connection has ended.</summary>
    public void CatchUp()
    {
        flushed = sent.Count;
        if (stalled || socket?.State != SocketState.Open)
            return;

        awaitsPing = true;
        socket.Send(ping);
        while (awaitsPing && socket.State == SocketState.Open)
            AwaitNews();
    }

    private void AwaitNews()
    {
        lock (newsGate)
        {
            if (news == 0 && !Monitor.Wait(newsGate, patience))
                throw new TimeoutException("The server does not answer.");
            news--;
        }
    }

    private void TellNews()
    {
        lock (newsGate)
        {
            news++;
            Monitor.Pulse(newsGate);
        }
    }

    private sealed class Tap : ISocketClient, ISocketListener
    {
        private readonly TestLink link;
        private readonly ISocketListener listener;

        public Tap(TestLink link, string url, ISocketListener listener)
        {
            (this.link, this.listener) = (link, listener);
            Socket = new WebSocketClient(url, this, TimeProvider.System);
        }

        public WebSocketClient Socket { get; }

        public SocketState State => Socket.State;

        public void Connect() => Socket.Connect();

        public void Close() => Socket.Close();

        public void Send(byte[] payload)
        {
            link.sent.Add(payload);
            if (link.stalled)
                link.heldFromClient.Enqueue(payload);
            else
                Socket.Send(payload);
        }

        public void OnOpen()
        {
            listener.OnOpen();
            link.TellNews();
        }

        public void OnMessage(ReadOnlySpan<byte> payload)
        {
            lock (link.heldBack)
            {
                if (link.stalled)
                {
                    link.heldBack.Enqueue(payload.ToArray());
                    return;
                }
            }

            Deliver(payload);
        }

        public void Deliver(ReadOnlySpan<byte> payload)
        {
            if (link.Rewrite is { } rewrite)
            {
                var message = WireFrame.Decode<MessageForClient>(payload);
                rewrite(message);
                payload = WireFrame.Encode(message);
            }

            listener.OnMessage(payload);
            if (!link.awaitsPing || WireFrame.Decode<MessageForClient>(payload).requestId != PingId)
                return;

            link.awaitsPing = false;
            link.TellNews();
        }

        public void OnError(LinkFailure failure) => listener.OnError(failure);

        public void OnClose(int code)
        {
            listener.OnClose(code);
            link.TellNews();
        }
    }
}
