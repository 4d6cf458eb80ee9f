using Kelvaro.Server.Testing;
using Microsoft.Extensions.Time.Testing;
using QZEngine.Testing;
using QZFramework.Shared;

namespace Kelvaro.Testing;

/// <summary>
/// The real server and any number of real clients on one hand-stepped clock. A frame of one client is a frame of all, and
/// whatever the server has said before a frame has arrived when it begins.
/// </summary>
public sealed class TestWorld : IAsyncDisposable
{
    private readonly List<TestClient> clients = [];
    private long messagesDelivered;

    // A frame waits for sockets on a thread of the pool, which the sockets need too.
    static TestWorld() => ThreadPool.SetMinThreads(Environment.ProcessorCount * 8, Environment.ProcessorCount);

    private TestWorld(TestServer server) => Server = server;

    public TestServer Server { get; }

    public FakeTimeProvider Clock => Server.Clock;

    /// <inheritdoc cref="TestServer.StartAsync"/>
    public static async Task<TestWorld> StartAsync(int clientVersion = 1, int seed = 1, string configuration = "{}") =>
        new(await TestServer.StartAsync(null, clientVersion, seed, configuration));

    /// <summary>Starts the game, and runs no frame yet.</summary>
    public TestClient Launch(ClientSetup? setup = null)
    {
        var client = new TestClient(this, setup ?? new());
        clients.Add(client);
        client.Start();
        return client;
    }

    /// <summary>A new guest with a name, standing in the main menu.</summary>
    /// <param name="window">In pixels; 568 by 1000 by default.</param>
    public TestClient Join(string name = "Ada", string language = "en", bool tutorialDone = true, (int, int)? window = null) =>
        Join(name, new ClientSetup { Device = new FakeDevice { Language = language }, Window = window }, tutorialDone);

    /// <inheritdoc cref="Join(string, string, bool, ValueTuple{int, int}?)"/>
    public TestClient Join(string name, ClientSetup setup, bool tutorialDone = true)
    {
        setup.Device.Settings.Set(LoginController.AuthMethodKey, (int)LoginController.AuthMethod.Device);
        var client = Launch(setup);
        client.WaitFor(GameStateController.View.NameChange);
        if (tutorialDone)
            BackendAPI.ProfileController.DidPlayTutorial();

        var page = client.Stage.Find<SetNameController>()!;
        page.nameInput.Text = name;
        page.SetName();
        client.WaitFor(GameStateController.View.MainMenu);
        client.Sync();
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        await using var server = Server;
        var running = clients.ToList();
        running.ForEach(client => client.Dispose());
        running.ForEach(client => client.FailOnErrors());
    }

    internal void Forget(TestClient client) => clients.Remove(client);

    internal void RunFrame()
    {
        Clock.Advance(HeadlessHost.FrameTime);
        if (Server.MessagesSent != messagesDelivered)
        {
            foreach (var client in clients)
                client.Link.CatchUp();
            messagesDelivered = Server.MessagesSent;
        }

        foreach (var client in clients)
        {
            client.Workers.RunAll();
            client.Stage.Step();
            client.Link.Flush();
            client.FailOnErrors();
        }
    }
}
