using Kelvaro.Server.Testing;

namespace Kelvaro.Testing;

/// <summary>The base of tests that play the real client against the real server. Each test has a world of its own.</summary>
public abstract class ClientTest : IAsyncLifetime
{
    public static TheoryData<string> Languages => ["en", "de", "fr"];

    protected TestWorld World { get; private set; } = null!;

    protected TestServer Server => World.Server;

    public async Task InitializeAsync() => World = await StartWorldAsync();

    public async Task DisposeAsync() => await World.DisposeAsync();

    /// <summary>Override it for a server with another seed or configuration.</summary>
    protected virtual Task<TestWorld> StartWorldAsync() => TestWorld.StartAsync();
}
