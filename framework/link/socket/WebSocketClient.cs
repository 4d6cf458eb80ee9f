namespace QZFramework;

/// <summary>The real socket. The system's can connect only once, so each attempt is a connection of its own.</summary>
public sealed class WebSocketClient(string url, ISocketListener listener, TimeProvider clock) : ISocketClient
{
    private WebSocketConnection? connection;

    public SocketState State => connection?.State ?? SocketState.Closed;

    public void Connect()
    {
        if (State is SocketState.Connecting or SocketState.Open)
            return;

        connection = new WebSocketConnection(url, listener, clock);
        _ = Task.Run(connection.RunAsync);
    }

    public void Close() => connection?.Close();

    public void Send(byte[] payload) => connection?.Send(payload);
}
