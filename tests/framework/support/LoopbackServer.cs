using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace QZFramework.Tests;

/// <summary>The far end of a real WebSocket, which shows a test exactly what came over the wire.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private const string HandshakeSalt = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(60));
    private WebSocket? socket;

    public LoopbackServer() => listener.Start();

    public string Host => listener.LocalEndpoint.ToString()!;

    /// <summary>An address on this machine where nobody listens.</summary>
    public static string Nowhere()
    {
        using var gone = new TcpListener(IPAddress.Loopback, 0);
        gone.Start();
        return gone.LocalEndpoint.ToString()!;
    }

    public WebSocket Socket => socket ?? throw new InvalidOperationException("Nobody has connected.");

    /// <returns>The first line of the client's request.</returns>
    public async Task<string> AcceptAsync()
    {
        var stream = await AcceptStreamAsync();
        var lines = await ReadRequestAsync(stream);
        string key = lines.Single(line => line.StartsWith("Sec-WebSocket-Key:", StringComparison.Ordinal)).Split(' ')[1];
        string proof = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + HandshakeSalt)));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 OK\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {proof}\r\n\r\n"));
        socket = WebSocket.CreateFromStream(stream, new() { IsServer = true });
        return lines[0];
    }

    /// <summary>
    /// Plays a server that is no game server, for every connection: it takes it, then says nothing, or answers, or hangs up.
    /// It returns once it has taken the first.
    /// </summary>
    /// <param name="answer">What it answers to a request; null hangs up once it has read it, empty never reads it.</param>
    /// <param name="readsFirst">Whether it waits for a request of HTTP before it answers.</param>
    public async Task AnswerAsync(string? answer, bool readsFirst = true)
    {
        var first = await AcceptStreamAsync();
        _ = Task.Run(async () =>
        {
            for (var stream = first; ; stream = await AcceptStreamAsync())
            {
                if (answer == "")
                    continue;

                if (readsFirst)
                    await ReadRequestAsync(stream);
                await using (stream)
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(answer ?? ""), patience.Token);
            }
        });
    }

    /// <summary>Answers a TLS handshake with a certificate that nobody vouches for.</summary>
    public async Task ImpersonateAsync()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var made = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        using var certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
        await using var tls = new SslStream(await AcceptStreamAsync());
        await Record.ExceptionAsync(() => tls.AuthenticateAsServerAsync(certificate));
    }

    public async Task<(WebSocketMessageType Type, string Text)> ReceiveAsync()
    {
        byte[] buffer = new byte[4096];
        var frame = await Socket.ReceiveAsync(buffer, patience.Token);
        return (frame.MessageType, Encoding.ASCII.GetString(buffer, 0, frame.Count));
    }

    /// <summary>Sends one frame, in as many fragments as it is given.</summary>
    public async Task SendAsync(WebSocketMessageType type, params byte[][] fragments)
    {
        for (int i = 0; i < fragments.Length; i++)
            await Socket.SendAsync(fragments[i], type, endOfMessage: i == fragments.Length - 1, patience.Token);
    }

    public void Dispose()
    {
        socket?.Dispose();
        listener.Dispose();
        patience.Dispose();
    }

    private async Task<List<string>> ReadRequestAsync(Stream stream)
    {
        using var reader = new StreamReader(stream, leaveOpen: true);
        List<string> lines = [];
        while (await reader.ReadLineAsync(patience.Token) is { Length: > 0 } line)
            lines.Add(line);
        return lines;
    }

    private async Task<Stream> AcceptStreamAsync() =>
        new NetworkStream(await listener.AcceptSocketAsync(patience.Token), ownsSocket: true);
}
