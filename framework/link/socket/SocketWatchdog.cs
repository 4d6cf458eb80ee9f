namespace QZFramework;

/// <summary>
/// Keeps a socket open while the link is wanted: connects it again every second, and replaces it after six failures in a row.
/// No socket operation blocks, so the watchdog needs no thread: its owner steps it with the time.
/// </summary>
internal sealed class SocketWatchdog(ISocketListener listener)
{
    public const int FailuresBeforeReplacing = 6;
    public const float SecondsBetweenAttempts = 1;

    private bool isWatching;
    private bool mustClose;
    private bool awaitsAttempt;
    private float nextCheck;
    private int notConnectedSeconds;

    /// <summary>The states that this outage has logged, a bit each: a check that finds one again has nothing to add.</summary>
    private int statesTold;

    public ISocketClient? socket { get; private set; }

    public void OpenFirstSocket() => Attempt(() => OpenNewSocket("Connecting"));

    /// <summary>Ends the watch in progress, which closes its socket with the next step, and perhaps begins another.</summary>
    public void Watch(bool wanted)
    {
        mustClose |= isWatching;
        (isWatching, awaitsAttempt, nextCheck) = (wanted, false, 0);
    }

    public void Step(float now, float secondsBetweenChecks)
    {
        if (mustClose)
            CloseSocket();
        if (!isWatching || now < nextCheck)
            return;

        if (awaitsAttempt && socket?.State != SocketState.Open)
            Attempt(Retry);

        var state = socket?.State ?? SocketState.Closed;
        awaitsAttempt = state != SocketState.Open;
        nextCheck = now + (awaitsAttempt ? SecondsBetweenAttempts : secondsBetweenChecks);
        if (awaitsAttempt)
            TellState(state);
        else
            (notConnectedSeconds, statesTold) = (0, 0);
    }

    public void CloseSocket()
    {
        mustClose = false;
        Attempt(() => socket?.Close());
    }

    private void TellState(SocketState state)
    {
        int bit = 1 << (int)state;
        if ((statesTold & bit) != 0)
            return;

        statesTold |= bit;
        Log.Info($"Not connected. Waiting 1000ms state {state}");
    }

    private static void Attempt(Action operation) => operation.RunIsolated();

    private void Retry()
    {
        if (++notConnectedSeconds < FailuresBeforeReplacing)
        {
            socket?.Connect();
            return;
        }

        notConnectedSeconds = 0;
        CloseSocket();
        OpenNewSocket("ReConnecting");
    }

    private void OpenNewSocket(string verb)
    {
        socket = Config.socketFactory(Config.websocketUrl, listener);
        Log.Info($"{verb} to {Config.websocketUrl}");
        socket.Connect();
    }
}
