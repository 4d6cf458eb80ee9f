using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// The connection-lost overlay, and what the watchdog asks of the shell.
public sealed partial class GameStateController : ConnectionWatchdog.IShell
{
    public SceneObject? connectionLostImage;
    public SceneObject? connectionLostText;

    /// <summary>Says, within the overlay's text, that the address answers as no game server does.</summary>
    public Label? foreignAnswerText;

    private readonly ConnectionWatchdog watchdog;

    View ConnectionWatchdog.IShell.View { get => view; set => view = value; }

    bool ConnectionWatchdog.IShell.HasMatch => match is not null;

    bool ConnectionWatchdog.IShell.IsServerReachable => server.IsReachable(Stage.Platform.Device);

    protected override void OnFrame()
    {
        if (ConnectionManager.instance is { } connection && !server.IsGone)
            watchdog.Step(connection.wsConnected, Time.RealElapsed);
    }

    void ConnectionWatchdog.IShell.ShowLostImage(bool shown) => connectionLostImage?.SetActive(shown);

    void ConnectionWatchdog.IShell.ShowLostText(bool shown) => connectionLostText?.SetActive(shown);

    void ConnectionWatchdog.IShell.TellWhyOffline() => TellOfForeignAnswer(ConnectionManager.instance?.foreignAnswer is not null);

    void ConnectionWatchdog.IShell.EndSession() => EndSession();

    void ConnectionWatchdog.IShell.ShowLoginScreen() => ShowLoginScreen();

    void ConnectionWatchdog.IShell.CheckValidSession(Action<int> onResult) =>
        BackendAPI.LoginController.CheckValidSession(onResult);

    void ConnectionWatchdog.IShell.Ping() => BackendAPI.LoginController.Ping(0);

    void ConnectionWatchdog.IShell.Reconnect()
    {
        var connection = ConnectionManager.instance!;
        connection.Close();
        connection.Connect();
    }

    private void TellOfForeignAnswer(bool isForeign)
    {
        if (foreignAnswerText is null || foreignAnswerText.SceneObject.Active == isForeign)
            return;

        string address = Uri.TryCreate(Config.websocketUrl, UriKind.Absolute, out var url) ? url.Authority : Config.websocketUrl;
        foreignAnswerText.Text = Language.txt["NoConnection.NotAGameServer"].Replace("{{address}}", address);
        foreignAnswerText.SceneObject.SetActive(isForeign);
    }
}
