namespace Kelvaro;

/// <summary>Which server this run talks to: the command line's, else the configured one, else a local one.</summary>
internal sealed class ServerChoice
{
    private const int ProductionPort = 5001;

    public ServerChoice() => Resolution = ResolveAsync();

    /// <summary>Ends when there is an <see cref="Address"/> or a <see cref="Failure"/>.</summary>
    public Task Resolution { get; }

    public Uri? Address { get; private set; }

    public string? Failure { get; private set; }

    /// <summary>The local server, once it was chosen and runs.</summary>
    public ILocalServer? Local { get; private set; }

    private Task<Uri> ChooseAsync(ClientOptions? options) => (options, ClientConfiguration.instance.ProductionHost) switch
    {
        ({ Server: { } given }, _) => Task.FromResult(given),
        (_, not "" and var host) => Task.FromResult(new Uri($"wss://{host}:{ProductionPort}")),
        ({ LocalServer: { } local }, _) => StartAsync(local),
        _ => throw new InvalidOperationException("No server is configured."),
    };

    private async Task<Uri> StartAsync(ILocalServer local)
    {
        var address = await local.StartAsync().ConfigureAwait(false);
        Local = local;
        return address;
    }

    private async Task ResolveAsync()
    {
        try
        {
            Address = await ChooseAsync(Published<ClientOptions>.Instance).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            Failure = failure.Message;
        }
    }
}
