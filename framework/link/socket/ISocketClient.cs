namespace QZFramework;

/// <summary>Where a socket stands.</summary>
public enum SocketState { Connecting, Open, Closing, Closed }

/// <summary>Makes a socket for an address, not yet connected.</summary>
public delegate ISocketClient SocketFactory(string url, ISocketListener listener);

/// <summary>A WebSocket that can be connected again and again. No operation blocks.</summary>
public interface ISocketClient
{
    SocketState State { get; }

    /// <summary>Starts to connect, unless the socket is open or on its way there.</summary>
    void Connect();

    /// <summary>Starts a normal closure, or gives up connecting.</summary>
    void Close();

    /// <summary>Queues one binary frame. Frames leave in the order they were queued.</summary>
    void Send(byte[] payload);
}

/// <summary>Hears what happens to a socket, on any thread.</summary>
public interface ISocketListener
{
    void OnOpen();

    /// <summary>One whole frame, text or binary. The bytes are good only during the call.</summary>
    void OnMessage(ReadOnlySpan<byte> payload);

    void OnError(string message);

    /// <summary>The address answered, but not as a game server does: it is no game server. The cause is for the log.</summary>
    void OnForeignAnswer(string cause);

    void OnClose(int code);
}
