using QZFramework;

namespace Kelvaro;

// Finding the server and opening the link to it.
public sealed partial class GameStateController
{
    /// <summary>Carries the connection manager, and stays off until the server's address is known.</summary>
    public SceneObject? link;

    public SceneObject? serverFailure;
    public Label? serverFailureReason;

    /// <summary>Tells the player that the server failed to do what they asked for.</summary>
    public Toast? failureToast;

    /// <summary>Whether the server is on this machine; null while none has been chosen.</summary>
    private bool? serverIsLocal;

    private bool serverIsGone;

    private bool isServerReachable => serverIsLocal == true || Stage.Platform.Device.IsNetworkReachable;

    /// <summary>Opens the invitation to the community's chat, or says in the menu that there is none.</summary>
    public void OpenCommunityChat()
    {
        if (ClientConfiguration.instance.HasCommunityChat)
            ExternalLink.OpenURL(ClientConfiguration.instance.ChatInviteLink);
        else
            MainMenuController.instance?.toast.Show(Language.txt["Contest.NoCommunityChat"]);
    }

    public void Quit() => Stage.Platform.Window.Quit();

    protected override void OnStart()
    {
        ConnectionManager.On(ConnectionManager.EventType.Disconnect, data => Log.Info($"Disconnected {data}"));
        ConnectionManager.On(ConnectionManager.EventType.Error, message => Log.Info($"Error {message}"));
        ConnectionManager.On(ConnectionManager.EventType.Failure, _ => failureToast?.Show(Language.txt["Shell.Failed"]));
        if (link is not null)
            StartRoutine(OpenLink(link));
    }

    private IEnumerable<Wait> OpenLink(SceneObject link)
    {
        var choice = Stage.Local<ServerChoice>();
        if (!choice.Resolution.IsCompleted)
            yield return Wait.For(choice.Resolution);

        // The link that the game was launched with may have named a server already.
        if (serverIsLocal is null && choice.Address is { } address)
            UseServer(address.Authority, address.Scheme == Uri.UriSchemeWss ? "1" : "0");

        if (serverIsLocal is null)
        {
            ShowServerFailure(choice.Failure);
            yield break;
        }

        if (choice.Local is { } local)
            Follow(local);
        link.Active = true;
    }

    /// <summary>
    /// A local server that ended is started again by its host, perhaps elsewhere, or else given up as at the start.
    /// </summary>
    private void Follow(ILocalServer local)
    {
        var stage = Stage;
        local.Moved += address => stage.Post(() =>
        {
            Log.Info($"The local server is now at {address}.");
            UseServer(address.Authority, "0");
        });
        local.Lost += reason => stage.Post(() => ShowServerFailure(reason));
    }

    private void UseServer(string host, string ssl)
    {
        Config.SetServerUrl(host, ssl);
        serverIsLocal = Uri.TryCreate(Config.websocketUrl, UriKind.Absolute, out var address) && address.IsLoopback;
    }

    /// <summary>There is no server to wait for, so the outage's overlay gives way to the reason.</summary>
    private void ShowServerFailure(string? reason)
    {
        Log.Error($"The server could not be started: {reason}");
        serverIsGone = true;
        connectionLostImage?.SetActive(false);
        serverFailureReason?.Text = reason ?? "";
        serverFailure?.SetActive(true);
    }
}
