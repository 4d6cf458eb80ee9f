/*
 * Puts a Kestrel web server with one WebSocket endpoint in front of a backend and owns both until
 * disposal. StartAsync reads the configuration, builds the two and begins to listen. ServeAsync
 * then wraps each accepted socket in a ClientSocket, which works on the shared backend until it
 * finishes or the server stops. Code outside the sockets reaches the backend's state through Use,
 * which runs inside the gate.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kelvaro.Server;

/// <summary>A running server: Kestrel in front of one <see cref="Backend"/>.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    /// <summary>
    /// Compared with the whole request path: the trailing slash counts, letter case does not.
    /// </summary>
    private const string SocketPath = "/chat/socket.io/";

    private readonly WebApplication web;
    private readonly Backend backend;

    private LocalServer(WebApplication web, Backend backend)
    {
        this.web = web;
        this.backend = backend;
        // Must precede the terminal handler, which could not recognise a WebSocket request
        // otherwise.
        web.UseWebSockets(new() { KeepAliveInterval = TimeSpan.FromSeconds(15), KeepAliveTimeout = TimeSpan.FromSeconds(30) });
        web.Run(ServeAsync);
    }

    /// <summary>The scheme, host and port, such as <c>ws://127.0.0.1:5001</c>.</summary>
    public string Url => "ws" + web.Urls.First()["http".Length..];

    /// <summary>The host and port alone.</summary>
    public string Address => Url[(Url.LastIndexOf('/') + 1)..];

    public long MessagesSent => backend.Clients.MessagesSent;

    /// <summary>
    /// The result is already listening, so Url gives the actual port even when port 0 was asked
    /// for.
    /// </summary>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        var folder = Directory.CreateDirectory(options.DataFolder).FullName;
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = folder });
        // The later source wins: an environment variable overrides the same key in the file.
        builder.Configuration.AddJsonFile(ServerConfiguration.FileName, optional: true).AddEnvironmentVariables();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrel(kestrel =>
        {
            var settings = builder.Configuration.GetSection("Kestrel");
            kestrel.Configure(settings);
            kestrel.Listen(options.Listen, listener =>
            {
                // With a certificate Kestrel's address starts with https, which Url turns into
                // wss.
                if (settings.GetSection("Certificates:Default").Exists())
                    listener.UseHttps();
            });
        });

        var server = new LocalServer(builder.Build(), new Backend(options, ServerConfiguration.Read(builder.Configuration)));
        try
        {
            await server.web.StartAsync();
            return server;
        }
        catch
        {
            // A failed start, such as on an occupied port, must still release the backend; the
            // caller gets the original exception.
            await server.DisposeAsync();
            throw;
        }
    }

    /// <inheritdoc cref="Gate.AwaitQuiet"/>
    public void AwaitQuiet() => backend.Gate.AwaitQuiet();

    /// <summary>Looks at or changes the server's state between two requests, as one transaction.</summary>
    public T Use<T>(Func<Backend, T> work) => backend.Gate.Run(() => work(backend));

    public async ValueTask DisposeAsync()
    {
        // Stopping signals ApplicationStopping to the running clients. The backend goes last
        // because they use it.
        await web.StopAsync();
        await web.DisposeAsync();
        backend.Dispose();
    }

    private async Task ServeAsync(HttpContext context)
    {
        if (context.Request.Path != SocketPath || !context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        using var client = new ClientSocket(socket, backend);
        // The request has to stay open as long as its socket is in use.
        await client.RunAsync(web.Lifetime.ApplicationStopping);
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
