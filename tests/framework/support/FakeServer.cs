using QZFramework.Shared;

namespace QZFramework.Testing;

/// <summary>A server without a network, for the current stage. Everything goes through the real serialiser.</summary>
public sealed class FakeServer
{
    public FakeServer() => Config.socketFactory = (url, listener) =>
    {
        Sockets.Add(new Socket(this, url, listener));
        return Sockets[^1];
    };

    public bool IsReachable { get; set; } = true;

    /// <summary>What an attempt to reach it ends with while it is not reachable; none leaves the attempt hanging.</summary>
    public LinkFailure? Failure { get; set; }

    /// <summary>Every socket that the client has made, oldest first.</summary>
    public List<Socket> Sockets { get; } = [];

    public List<MessageForServer> Requests { get; } = [];

    /// <summary>The server ids that the cache has asked for.</summary>
    public IEnumerable<string?> Fetched => Requests
        .Where(request => request is { controller: "CacheController", method: "Get" })
        .Select(request => ((WireValue)request.parameters![0]!).To<string>());

    public void SendPayload(byte[] payload) => Sockets[^1].Listener.OnMessage(payload);

    public void Send(MessageForClient message) => SendPayload(WireFrame.Encode(message));

    public void Reply(MessageForServer request, object? result) => Send(new() { requestId = request.requestId, result = result });

    public void Call(string controller, string method, params object?[] parameters) =>
        Send(new() { calls = [new() { controller = controller, method = method, parameters = parameters }] });

    public void Push(string serverId, IClientDTO record)
    {
        var message = new MessageForClient();
        message.AddObject(serverId, record);
        Send(message);
    }

    public void PushCollection<T>(string id, CollectionDTO.Operation operation, params T[] elements) where T : IClientDTO => Push(
        $"Collection:{typeof(T).Name}:{id}",
        new CollectionDTO { id = id, operation = operation, typeString = typeof(T).Name, elements = [.. elements] });

    /// <summary>Breaks the connection off.</summary>
    public void Drop() => Sockets[^1].Close();

    /// <summary>A socket that connects at once, or not at all.</summary>
    public sealed class Socket(FakeServer server, string url, ISocketListener listener) : ISocketClient
    {
        public string Url => url;
        public ISocketListener Listener => listener;
        public SocketState State { get; private set; } = SocketState.Closed;
        public int Attempts { get; private set; }

        public void Connect()
        {
            Attempts++;
            if (!server.IsReachable)
            {
                if (server.Failure is { } failure)
                {
                    listener.OnError(failure);
                    listener.OnClose(1006);
                }

                return;
            }

            State = SocketState.Open;
            listener.OnOpen();
        }

        public void Close() => State = SocketState.Closed;

        public void Send(byte[] payload) => server.Requests.Add(WireFrame.Decode<MessageForServer>(payload));
    }
}
