using System.Reflection;

namespace Kelvaro;

/// <summary>The server that stands in for the game server when none is configured.</summary>
public interface ILocalServer
{
    /// <summary>Raised on any thread when the server ended and came back at another address.</summary>
    event Action<Uri>? Moved;

    /// <summary>Raised on any thread when the server ended and could not be started again, with the reason.</summary>
    event Action<string>? Lost;

    /// <summary>Starts the server and answers its address, or fails with the reason.</summary>
    Task<Uri> StartAsync();
}

/// <summary>What the host tells the game about this run.</summary>
/// <param name="DataPath">The folder for the player's own files.</param>
/// <param name="Server">A server that overrides the configured one.</param>
public sealed record ClientOptions(string DataPath, Uri? Server, ILocalServer? LocalServer);

/// <summary>Where a host starts the game.</summary>
public static class KelvaroClient
{
    /// <summary>The assemblies whose components the game's scenes name.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } = [typeof(KelvaroClient).Assembly, Assembly.Load("QZFramework")];

    /// <param name="showFirstPicture">Puts a frame on the screen, for the player to look at while the game loads.</param>
    public static void Start(ClientOptions options, Action? showFirstPicture = null)
    {
        Published<ClientOptions>.Instance = options;

        // Asked for first, so that a local server starts while the scenes load.
        Stage.Current.Local<ServerChoice>();
        var splash = Scenes.Load("Splash");
        showFirstPicture?.Invoke();
        Scenes.Load("Main");
        splash.Unload();
    }
}
