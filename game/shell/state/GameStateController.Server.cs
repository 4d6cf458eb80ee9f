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

    private ServerFollower server => field ??= NewServerFollower();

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
        ConnectionManager.On(ConnectionManager.EventType.Disconnect, _ => debugLog.OnLinkClosed());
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
        if (server.IsLocal is null && choice.Address is { } address)
            server.Use(address.Authority, address.Scheme == Uri.UriSchemeWss ? "1" : "0");

        if (server.IsLocal is null)
        {
            server.GiveUp(choice.Failure);
            yield break;
        }

        if (choice.Local is { } local)
            server.Follow(local);
        link.Active = true;
    }

    private ServerFollower NewServerFollower()
    {
        var follower = new ServerFollower(Stage);
        follower.Lost += ShowServerFailure;
        return follower;
    }

    /// <summary>There is no server to wait for, so the outage's overlay gives way to the reason.</summary>
    private void ShowServerFailure(string? reason)
    {
        connectionLostImage?.SetActive(false);
        serverFailureReason?.Text = reason ?? "";
        serverFailure?.SetActive(true);
    }
}
