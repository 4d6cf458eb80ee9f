using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Kelvaro.Server.Testing;

/// <summary>
/// The real server in this process: on a free loopback port, with a folder of its own and a clock that only the test moves.
/// Disposing it fails the test if the server logged an error.
/// </summary>
public sealed partial class TestServer : ILogEventSink, IAsyncDisposable
{
    private readonly ConcurrentQueue<LogEvent> log = new();
    private readonly ConcurrentBag<SocketPlayer> players = [];
    private readonly ConcurrentBag<string> expectedErrors = [];
    private ServerOptions options;
    private LocalServer? server;

    private TestServer(FakeTimeProvider clock, int clientVersion, int seed)
    {
        Clock = clock;
        options = new()
        {
            DataFolder = Directory.CreateTempSubdirectory("kelvaro-server-").FullName,
            Clock = clock,
            ClientVersion = clientVersion,
            Seed = seed,
            PasswordIterations = 1,
            Log = new LoggerConfiguration().WriteTo.Sink(this).CreateLogger(),
        };
    }

    /// <summary>Advancing it runs the timers that fall due, to their end, before it returns.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>Host and port, as a client's configuration wants them. They stay the same across a restart.</summary>
    public string Address => options.Listen.ToString();

    /// <summary>
    /// While it stays the same, no client has anything new to hear. -1 while the server is stopped. A reply may be sent
    /// before the work that its request set off is done, so this waits for that work first.
    /// </summary>
    public long MessagesSent
    {
        get
        {
            server?.AwaitQuiet();
            return server?.MessagesSent ?? -1;
        }
    }

    public string DataFolder => options.DataFolder;

    public IEnumerable<string> Log =>
        log.Select(entry => $"{entry.RenderMessage(CultureInfo.InvariantCulture)} {entry.Exception}");

    /// <param name="clock">A clock shared with clients; by default one that stands at noon on a Wednesday.</param>
    /// <param name="configuration">The JSON text of the configuration file.</param>
    public static async Task<TestServer> StartAsync(
        FakeTimeProvider? clock = null, int clientVersion = 1, int seed = 1, string configuration = "{}")
    {
        var test = new TestServer(clock ?? new(new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero)), clientVersion, seed);
        await File.WriteAllTextAsync(Path.Join(test.DataFolder, ServerConfiguration.FileName), configuration);
        await test.RestartAsync();
        return test;
    }

    /// <summary>Drops every connection and stops listening.</summary>
    public async Task StopAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
        server = null;
    }

    /// <summary>Stops, if need be, and starts again on the same data and port.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        server = await LocalServer.StartAsync(options);
        options = options with { Listen = IPEndPoint.Parse(server.Address) };
    }

    /// <summary>A new connection on which nobody has signed in.</summary>
    public async Task<SocketPlayer> ConnectAsync()
    {
        var player = await SocketPlayer.ConnectAsync(Address);
        players.Add(player);
        return player;
    }

    /// <summary>A new connection, signed in as the player of that name, who is registered first if need be.</summary>
    public async Task<SocketPlayer> JoinAsync(string name) => await (await ConnectAsync()).SignInAsync(name);

    /// <summary>Lets time pass in small steps, so that a timer which another has set falls due as well.</summary>
    public void Wait(double seconds)
    {
        for (; seconds > 0; seconds -= 0.25)
            Clock.Advance(TimeSpan.FromSeconds(Math.Min(seconds, 0.25)));
    }

    /// <summary>Lets the test pass although the server logs an error whose text contains this piece.</summary>
    public void ExpectError(string piece) => expectedErrors.Add(piece);

    /// <summary>Reads or changes the server's state as one transaction. Changes are pushed as usual.</summary>
    public T Use<T>(Func<Backend, T> work) => server!.Use(work);

    public void Use(Action<Backend> work) => Use(backend =>
    {
        work(backend);
        return true;
    });

    public void Edit(int playerId, Action<Account> change) => Use(backend => backend.Accounts.Change(playerId, change));

    /// <summary>Adds a named player who never signs in, and answers the id.</summary>
    public int AddPlayer(string name, float elo = Tuning.StartingElo) => Use(backend =>
    {
        var account = backend.Accounts.Create(name);
        (account.Name, account.Elo) = (name, elo);
        backend.Accounts.Save(account);
        return account.Id;
    });

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        foreach (var player in players)
            player.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        if (log.FirstOrDefault(entry => entry.Level >= LogEventLevel.Error && !IsExpected(entry)) is { } error)
            throw new InvalidOperationException(
                $"The server logged: {error.RenderMessage(CultureInfo.InvariantCulture)}", error.Exception);
    }

    void ILogEventSink.Emit(LogEvent logEvent) => log.Enqueue(logEvent);

    private bool IsExpected(LogEvent entry) =>
        expectedErrors.Any($"{entry.RenderMessage(CultureInfo.InvariantCulture)} {entry.Exception}".Contains);
}
