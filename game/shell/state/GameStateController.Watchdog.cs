/*
 * Steps the watchdog once a frame with the link's state and the real time, and carries out its
 * decisions, which come back through the explicit interface members. These pass on to the shell's
 * own view, session and overlay, or to the server.
 */
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// The connection-lost overlay, and what the watchdog asks of the shell.
public sealed partial class GameStateController : ConnectionWatchdog.IShell
{
    public SceneObject? connectionLostImage;
    public SceneObject? connectionLostText;

    private readonly ConnectionWatchdog watchdog;

    View ConnectionWatchdog.IShell.View { get => view; set => view = value; }

    bool ConnectionWatchdog.IShell.HasMatch => match is not null;

    bool ConnectionWatchdog.IShell.IsServerReachable => server.IsReachable(Stage.Platform.Device);

    protected override void OnFrame()
    {
        // Once the server is given up, stepping stops, so the outage overlay and reconnecting no
        // longer compete with the failure notice.
        if (ConnectionManager.instance is { } connection && !server.IsGone)
            watchdog.Step(connection.wsConnected, Time.RealElapsed);
    }

    void ConnectionWatchdog.IShell.ShowLostImage(bool shown) => connectionLostImage?.SetActive(shown);

    void ConnectionWatchdog.IShell.ShowLostText(bool shown) => connectionLostText?.SetActive(shown);

    void ConnectionWatchdog.IShell.EndSession() => EndSession();

    void ConnectionWatchdog.IShell.ShowLoginScreen() => ShowLoginScreen();

    void ConnectionWatchdog.IShell.CheckValidSession(Action<int> onResult) =>
        BackendAPI.LoginController.CheckValidSession(onResult);

    void ConnectionWatchdog.IShell.Ping() => BackendAPI.LoginController.Ping(0);

    void ConnectionWatchdog.IShell.Reconnect()
    {
        // The watchdog asks for this only from within Step, which OnFrame runs only while a
        // connection manager exists.
        var connection = ConnectionManager.instance!;
        connection.Close();
        connection.Connect();
    }
}
