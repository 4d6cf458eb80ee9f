using System.Buffers;
using System.Net.WebSockets;
using QZFramework.Shared;

namespace Kelvaro.Server.Testing;

/// <summary>
/// A player on a plain socket, with no engine behind it. It reads only while it waits for a reply, so what it knows changes
/// only inside an awaited call, and <see cref="SyncAsync"/> brings it up to date.
/// </summary>
public sealed class SocketPlayer(ClientWebSocket socket) : IDisposable
{
    public const string Password = "correct horse";

    // Only there so that a broken server fails a test instead of hanging it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ArrayBufferWriter<byte> frame = new();
    private int lastRequestId;

    public int Id { get; private set; }

    public Inbox Inbox { get; } = new();

    public PlayerDTO Profile => Inbox.Record<PlayerDTO>(Id)!;

    /// <summary>The record of the match that was last found for this player.</summary>
    public MatchDTO Match => Inbox.Record<MatchDTO>(Inbox.Calls("MatchFound")[^1][0].To<int>())!;

    public ClientWebSocket Socket => socket;

    public static async Task<SocketPlayer> ConnectAsync(string address)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new($"ws://{address}/chat/socket.io/?EIO=4&transport=websocket"), CancellationToken.None);
        return new(socket);
    }

    /// <summary>Signs in as a client would. A new player gets the name and skips the tutorial.</summary>
    public async Task<SocketPlayer> SignInAsync(string name)
    {
        var authName = $"{name}@example.org";
        Id = await AskAsync<int>("Login.Login", authName, Password, "", "DE");
        if (Id <= 0)
        {
            Id = await AskAsync<int>("Login.Register", authName, Password);
            await DoAsync("Profile.SetName", name);
            await DoAsync("Profile.DidPlayTutorial");
        }

        await SyncAsync();
        return this;
    }

    /// <summary>Returns once the server has handled all this player sent, and all it sent before then has arrived.</summary>
    public Task SyncAsync() => DoAsync("Login.Ping", 0);

    /// <summary>Calls an operation, written as in "Community.FindPlayer", and fails if it is refused.</summary>
    public async Task<T> AskAsync<T>(string operation, params object?[] parameters)
    {
        var reply = await RequestAsync(operation, parameters);
        return reply.errors is [var error, ..]
            ? throw new InvalidOperationException($"{operation} was refused: {error.message}")
            : reply.result is WireValue result ? result.To<T>()! : default!;
    }

    /// <inheritdoc cref="AskAsync"/>
    public Task DoAsync(string operation, params object?[] parameters) => AskAsync<object>(operation, parameters);

    /// <summary>Calls an operation and answers the reason for its refusal, or null.</summary>
    public async Task<string?> TryAsync(string operation, params object?[] parameters) =>
        (await RequestAsync(operation, parameters)).errors.FirstOrDefault()?.message;

    public Task SendEventAsync(int matchId, string name, int param1 = 0, int param2 = 0) =>
        DoAsync("Match.GameEvent", matchId, name, param1, param2, "");

    public async Task<T?> FetchAsync<T>(int id) where T : IClientDTO
    {
        await DoAsync("Cache.Get", Inbox.RecordId<T>(id));
        return Inbox.Record<T>(id);
    }

    public async Task<List<T>> FetchCollectionAsync<T>(int? id = null) where T : IClientDTO
    {
        await DoAsync("Cache.Get", Parcel.CollectionId<T>($"{id}"));
        return Inbox.Collection<T>(id);
    }

    /// <summary>Sends a request without waiting for its reply, and answers its id.</summary>
    public async Task<int> SendAsync(string operation, params object?[] parameters)
    {
        var names = operation.Split('.');
        var request = new MessageForServer
        {
            controller = $"{names[0]}Controller",
            method = names[1],
            parameters = parameters,
            requestId = ++lastRequestId,
        };
        await socket.SendAsync(WireFrame.Encode(request), WebSocketMessageType.Binary, true, CancellationToken.None);
        return request.requestId;
    }

    /// <summary>Takes in the next message.</summary>
    /// <exception cref="WebSocketException">The server has closed the connection.</exception>
    public async Task<MessageForClient> ReceiveAsync()
    {
        using var patience = new CancellationTokenSource(Patience);
        frame.Clear();
        ValueWebSocketReceiveResult piece;
        do
        {
            piece = await socket.ReceiveAsync(frame.GetMemory(4096), patience.Token);
            if (piece.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException($"Closed by the server: {socket.CloseStatus}");
            frame.Advance(piece.Count);
        }
        while (!piece.EndOfMessage);

        var message = WireFrame.Decode<MessageForClient>(frame.WrittenSpan);
        Inbox.Add(message);
        return message;
    }

    public void Dispose() => socket.Dispose();

    private async Task<MessageForClient> RequestAsync(string operation, object?[] parameters)
    {
        var requestId = await SendAsync(operation, parameters);
        while (true)
        {
            if (await ReceiveAsync() is var message && message.requestId == requestId)
                return message;
        }
    }
}
