namespace Kelvaro.Server.Tests;

/// <summary>A test with a server of its own, on which Ada and Bob are signed in.</summary>
public abstract class ServerTest(string configuration = "{}") : IAsyncLifetime
{
    protected TestServer Server { get; private set; } = null!;
    protected SocketPlayer Ada { get; private set; } = null!;
    protected SocketPlayer Bob { get; private set; } = null!;

    public virtual async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync(configuration: configuration);
        Ada = await Server.JoinAsync("Ada");
        Bob = await Server.JoinAsync("Bob");
    }

    public async Task DisposeAsync() => await Server.DisposeAsync();

    /// <summary>Asserts that Ada's request is refused for that reason and leaves her account as it was.</summary>
    protected async Task AssertRefusedAsync(string reason, string operation, params object[] parameters)
    {
        var before = await Ada.FetchAsync<PlayerDTO>(Ada.Id);

        Assert.Equal(reason, await Ada.TryAsync(operation, parameters));
        Assert.Equal(WireValue.Of(before).ToString(), WireValue.Of(await Ada.FetchAsync<PlayerDTO>(Ada.Id)).ToString());
    }
}
