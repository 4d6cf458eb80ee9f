namespace Kelvaro;

/// <summary>
/// Follows the link frame by frame: it hides the views through an outage and shows its overlay, starts the link anew
/// once the network has been calm for a while, checks the sign-in when the link is back, and keeps the link alive.
/// It decides; the shell that it is given carries out. Times are real seconds since the start.
/// </summary>
public sealed class ConnectionWatchdog(ConnectionWatchdog.IShell shell)
{
    private const float OutageBeforeLeavingView = 1;
    private const float OutageBeforeExplaining = 3;
    private const float NetworkCalmBeforeReconnecting = 5;
    private const float PingIntervalWithMatch = 2;
    private const float PingInterval = 20;

    private bool lastIsConnected = true;
    private float? offlineSince;
    private float lastInternetLost;
    private float lastPing = -1;
    private volatile bool onlineForFirstTime;

    /// <summary>What the watchdog asks of the shell, and through it of the link and the server.</summary>
    public interface IShell
    {
        GameStateController.View View { get; set; }
        bool HasMatch { get; }

        /// <summary>Whether the network reaches the server; a server on this machine is always reached.</summary>
        bool IsServerReachable { get; }

        void ShowLostImage(bool shown);
        void ShowLostText(bool shown);

        /// <summary>Forgets what the session fetched: the views are gone, and the next sign-in may be another's.</summary>
        void EndSession();

        void ShowLoginScreen();
        void CheckValidSession(Action<int> onResult);
        void Ping();
        void Reconnect();
    }

    /// <summary>Whether the link was up in the last frame.</summary>
    public bool IsConnected => lastIsConnected;

    /// <summary>Whether the link has been up once. Any thread may ask.</summary>
    public bool HasBeenOnline => onlineForFirstTime;

    public void Step(bool isConnected, float now)
    {
        if (!shell.IsServerReachable)
            lastInternetLost = now;

        if (isConnected != lastIsConnected || (isConnected && !onlineForFirstTime))
            FollowLink(isConnected, now);

        if (now - offlineSince is > OutageBeforeLeavingView and var outage)
            EndureOutage(outage, now);

        if (lastIsConnected && lastPing < now - (shell.HasMatch ? PingIntervalWithMatch : PingInterval))
        {
            lastPing = now;
            shell.Ping();
        }
    }

    private void FollowLink(bool isConnected, float now)
    {
        lastIsConnected = isConnected;
        offlineSince = isConnected ? null : now;
        Log.Info($"We are now {(isConnected ? "ONLINE" : "OFFLINE")}");
        if (!isConnected)
            return;

        shell.ShowLostImage(false);
        onlineForFirstTime = true;
        if (shell.View is GameStateController.View.None or GameStateController.View.Login)
        {
            shell.View = GameStateController.View.Login;
            Log.Info("Showing login screen");
        }
        else
        {
            Log.Info("Checking if session is still valid");
            shell.CheckValidSession(OnSessionChecked);
        }
    }

    private void OnSessionChecked(int result)
    {
        Log.Info($"Check result: {result}");
        if (result != 1)
            shell.ShowLoginScreen();
    }

    private void EndureOutage(float outage, float now)
    {
        if (shell.View != GameStateController.View.None)
        {
            shell.View = GameStateController.View.None;
            shell.EndSession();
            shell.ShowLostImage(true);
            shell.ShowLostText(false);
        }

        if (outage > OutageBeforeExplaining)
        {
            shell.ShowLostText(true);
            shell.ShowLostImage(true);
        }

        // Logged with each attempt rather than in each frame, where it would bury the attempts' causes; and only here is the
        // last loss of the network a time past, not the time before which the next attempt waits.
        if (lastInternetLost < now - NetworkCalmBeforeReconnecting)
        {
            Log.Info($"We are offline for {outage}s. And last INet connection loss was {now - lastInternetLost}s ago");
            Log.Info("Closing old connection and starting new one.");
            shell.Reconnect();
            lastInternetLost = now + NetworkCalmBeforeReconnecting;
        }
    }
}
