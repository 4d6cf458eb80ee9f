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

    /// <summary>An attempt to connect failed, or an open link broke off. A socket that is closed on purpose tells none.</summary>
    void OnError(LinkFailure failure);

    void OnClose(int code);
}
