using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// Watching the link: what the player sees of an outage, reconnecting, and the keep-alive. Times are real seconds.
public sealed partial class GameStateController
{
    private const float OutageBeforeLeavingView = 1;
    private const float OutageBeforeExplaining = 3;
    private const float NetworkCalmBeforeReconnecting = 5;
    private const float PingIntervalWithMatch = 2;
    private const float PingInterval = 20;

    public SceneObject? connectionLostImage;
    public SceneObject? connectionLostText;

    private bool lastIsConnected = true;
    private float? offlineSince;
    private float lastInternetLost;
    private float lastPing = -1;
    private volatile bool onlineForFirstTime;

    protected override void OnFrame()
    {
        if (ConnectionManager.instance is not { } connection || serverIsGone)
            return;

        float now = Time.RealElapsed;
        if (!isServerReachable)
            lastInternetLost = now;

        if (connection.wsConnected != lastIsConnected || (connection.wsConnected && !onlineForFirstTime))
            FollowLink(connection.wsConnected, now);

        if (now - offlineSince is > OutageBeforeLeavingView and var outage)
            EndureOutage(connection, outage, now);

        if (lastIsConnected && lastPing < now - (match is null ? PingInterval : PingIntervalWithMatch))
        {
            lastPing = now;
            BackendAPI.LoginController.Ping(0);
        }
    }

    private void FollowLink(bool isConnected, float now)
    {
        lastIsConnected = isConnected;
        offlineSince = isConnected ? null : now;
        Log.Info($"We are now {(isConnected ? "ONLINE" : "OFFLINE")}");
        if (!isConnected)
            return;

        connectionLostImage?.SetActive(false);
        onlineForFirstTime = true;
        if (view is View.None or View.Login)
        {
            view = View.Login;
            Log.Info("Showing login screen");
        }
        else
        {
            Log.Info("Checking if session is still valid");
            BackendAPI.LoginController.CheckValidSession(OnSessionChecked);
        }
    }

    private void OnSessionChecked(int result)
    {
        Log.Info($"Check result: {result}");
        if (result != 1)
            ShowLoginScreen();
    }

    private void EndureOutage(ConnectionManager connection, float outage, float now)
    {
        if (view != View.None)
        {
            view = View.None;
            EndSession();
            connectionLostImage?.SetActive(true);
            connectionLostText?.SetActive(false);
        }

        if (outage > OutageBeforeExplaining)
        {
            connectionLostText?.SetActive(true);
            connectionLostImage?.SetActive(true);
        }

        // Logged with each attempt rather than in each frame, where it would bury the attempts' causes; and only here is the
        // last loss of the network a time past, not the time before which the next attempt waits.
        if (lastInternetLost < now - NetworkCalmBeforeReconnecting)
        {
            Log.Info($"We are offline for {outage}s. And last INet connection loss was {now - lastInternetLost}s ago");
            Log.Info("Closing old connection and starting new one.");
            connection.Close();
            connection.Connect();
            lastInternetLost = now + NetworkCalmBeforeReconnecting;
        }
    }
}
