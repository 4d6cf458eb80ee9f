using QZFramework;

namespace Kelvaro;

/// <summary>
/// Which server the link talks to, and whether there is one at all: a local server is followed to wherever it starts
/// again, and given up once it cannot start.
/// </summary>
public sealed class ServerFollower(Stage stage)
{
    /// <summary>Whether the server is on this machine; null while none has been chosen.</summary>
    public bool? IsLocal { get; private set; }

    /// <summary>Whether there is no server to wait for.</summary>
    public bool IsGone { get; private set; }

    /// <summary>Raised on the main thread when there is no server, with the reason where one is known.</summary>
    public event Action<string?>? Lost;

    /// <summary>Whether the network reaches the server; a server on this machine is reached without one.</summary>
    public bool IsReachable(IDevice device) => IsLocal == true || device.IsNetworkReachable;

    /// <param name="ssl">"1" for TLS.</param>
    public void Use(string host, string ssl)
    {
        Config.SetServerUrl(host, ssl);
        IsLocal = Uri.TryCreate(Config.websocketUrl, UriKind.Absolute, out var address) && address.IsLoopback;
    }

    /// <summary>A local server that ended is started again by its host, perhaps elsewhere, or else given up.</summary>
    public void Follow(ILocalServer local)
    {
        local.Moved += address => stage.Post(() =>
        {
            Log.Info($"The local server is now at {address}.");
            Use(address.Authority, "0");
        });
        local.Lost += reason => stage.Post(() => GiveUp(reason));
    }

    public void GiveUp(string? reason)
    {
        Log.Error($"The server could not be started: {reason}");
        IsGone = true;
        Lost?.Invoke(reason);
    }
}
