using System.Collections.Concurrent;
using QZEngine.Testing;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro.Testing;

/// <summary>The whole game on the headless host, in a <see cref="TestWorld"/>. An error in its log fails the test.</summary>
public sealed partial class TestClient : HeadlessHost
{
    private readonly ClientSetup setup;
    private readonly string dataPath = Directory.CreateTempSubdirectory("kelvaro-client-").FullName;
    private readonly ConcurrentQueue<LogEntry> uncheckedErrors = new();
    private readonly List<string> expectedErrors;

    internal TestClient(TestWorld world, ClientSetup setup)
        : base(KelvaroClient.Assemblies, world.Clock, setup.Device, setup.Services)
    {
        (World, this.setup, expectedErrors) = (world, setup, [.. setup.ExpectedErrors]);
        Link = new() { Rewrite = setup.FromServer };
        Stage.Journal.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                uncheckedErrors.Enqueue(entry);
        };
    }

    public TestWorld World { get; }

    /// <summary>Like a frame, it makes this the client that statics such as <see cref="BackendAPI"/> speak of.</summary>
    public GameStateController Shell
    {
        get
        {
            Stage.MakeCurrent();
            return GameStateController.instance;
        }
    }

    public GameStateController.View View => Shell.view;

    public Player Player => Shell.player;

    public int Id => Player.playerId;

    /// <summary>Everything that has been logged, as one text.</summary>
    public string LogText => string.Join('\n', Logged.Select(entry => entry.Text));

    internal TestLink Link { get; }

    /// <summary>The parameters of every request of that method so far.</summary>
    public List<WireValue[]> Requests(string method) =>
    [
        .. from request in Link.Requests
           where request.method == method
           select request.parameters!.Cast<WireValue>().ToArray(),
    ];

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void ExpectError(string piece) => expectedErrors.Add(piece);

    public void WaitFor(GameStateController.View view, double withinSeconds = 10) =>
        StepUntil(() => Published<GameStateController>.Instance?.view == view, withinSeconds);

    /// <summary>Runs frames until the server has answered everything, also what its answers made the client ask.</summary>
    public void Sync()
    {
        // An answer may take a frame to be read, one to reach a screen, and one to become the next request.
        for (int quiet = 0, sent = Link.RequestCount; quiet < 3; sent = Link.RequestCount)
        {
            RunFrame();
            quiet = Link.RequestCount == sent ? quiet + 1 : 0;
        }
    }

    /// <summary>Loses the connection. The server stays up, so the client finds it again by itself.</summary>
    public void DropConnection() => Link.Drop();

    /// <summary>Keeps the connection open, but lets nothing through either way until <see cref="ResumeConnection"/>.</summary>
    public void StallConnection() => Link.Stall();

    public void ResumeConnection() => Link.Resume();

    /// <summary>Quits, and starts the game again on the same device.</summary>
    public TestClient Restart()
    {
        Dispose();
        FailOnErrors();
        return World.Launch(setup);
    }

    public override void Dispose()
    {
        World.Forget(this);
        base.Dispose();
        if (Directory.Exists(dataPath))
            Directory.Delete(dataPath, recursive: true);
    }

    internal void Start()
    {
        if (setup.Window is var (width, height))
            Stage.Screen.Resize(width, height);
        if (setup.Configuration is { } configuration)
            File.WriteAllText(Path.Combine(dataPath, ClientConfiguration.FileName), configuration);

        Config.socketFactory = Link.Open;
        var options = new ClientOptions(dataPath, new Uri($"ws://{World.Server.Address}"), null);
        KelvaroClient.Start(setup.Options?.Invoke(options) ?? options);
    }

    internal void FailOnErrors()
    {
        while (uncheckedErrors.TryDequeue(out var error))
        {
            if (!IsExpected(error.Text))
                throw new InvalidOperationException($"The client logged: {error.Text}\n{error.StackTrace}");
        }
    }

    protected override void RunFrame()
    {
        World.RunFrame();
        Stage.MakeCurrent();
    }

    private bool IsExpected(string error) => expectedErrors.Exists(error.Contains);
}
