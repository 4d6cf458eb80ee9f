using System.Reflection;

namespace QZFramework;

/// <summary>What the framework must be told about the game. The shell sets it before the connection starts.</summary>
public static class Config
{
    private const string SocketPath = "/chat/socket.io/?EIO=4&transport=websocket";

    /// <summary>Read whenever a socket is made, so a change takes effect with the next one.</summary>
    public static string websocketUrl { get => values.websocketUrl; set => values.websocketUrl = value; }

    /// <summary>The namespace that is tried first when the server names a class.</summary>
    public static string gameNamespace { get => values.gameNamespace; set => values.gameNamespace = value; }

    /// <summary>Any type of the game, whose assembly holds the records and the operations that the server may call.</summary>
    public static Type? gameAssemblyType { get => values.gameAssemblyType; set => values.gameAssemblyType = value; }

    /// <summary>The translation table that bindings read.</summary>
    public static IReadOnlyDictionary<string, string> language { get => values.language; set => values.language = value; }

    /// <summary>Makes the socket for an address. Tests put a server of their own behind it.</summary>
    public static SocketFactory socketFactory { get => values.socketFactory; set => values.socketFactory = value; }

    public static Assembly gameAssembly => (gameAssemblyType ?? typeof(Config)).Assembly;

    private static Values values => Stage.Current.Local<Values>();

    /// <param name="serverUrl">A host name, with or without a colon and a port.</param>
    /// <param name="ssl">"1" for TLS; anything else goes without.</param>
    public static void SetServerUrl(string serverUrl, string ssl) =>
        websocketUrl = $"{(ssl == "1" ? "wss" : "ws")}://{serverUrl}{SocketPath}";

    private sealed class Values
    {
        public string websocketUrl = $"ws://localhost{SocketPath}";
        public string gameNamespace = "Quilm";
        public Type? gameAssemblyType;
        public IReadOnlyDictionary<string, string> language = new Dictionary<string, string>();
        public SocketFactory socketFactory = (url, listener) => new WebSocketClient(url, listener, Stage.Current.Time.Clock);
    }
}
