namespace QZFramework;

/// <summary>Drives the framework's work in every frame: subscribers, queued callbacks, the pointer and the screen.</summary>
public sealed partial class GameHelper : Component
{
    private const float FrameRateWindow = 5;

    private float nextFPSTime = FrameRateWindow;
    private int lastFrameCount;

    /// <summary>Raised early in every frame. A subscriber that fails does not stop the others.</summary>
    public event Action? OnNewFrame;

    /// <summary>Raised in the late step of every frame.</summary>
    public event Action? OnAfterFrame;

    public static GameHelper? instance => Published<GameHelper>.Instance;

    /// <summary>Frames a second, over the last five seconds.</summary>
    public static float fps => state.fps;

    /// <summary>Seconds that are added to every time stamp.</summary>
    public static double serverTimeDiff { get => state.serverTimeDiff; set => state.serverTimeDiff = value; }

    private static State state => Stage.Current.Local<State>();

    /// <summary>Seconds since 1970, UTC. All code of one frame sees the same time.</summary>
    public static double GetExactTimestamp()
    {
        var (time, kept) = (Stage.Current.Time, state);
        if (kept.timestampFrame != time.FrameCount)
        {
            kept.timestampFrame = time.FrameCount;
            kept.currentTimestamp = (time.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds + kept.serverTimeDiff;
        }

        return kept.currentTimestamp;
    }

    public static int GetTimestamp() => (int)GetExactTimestamp();

    /// <summary>Adds the subscribers of both events to a tally.</summary>
    public void AnalyzeCallbackStats(Dictionary<string, int> counter)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(OnAfterFrame + OnNewFrame))
            counter.Increase(subscriber.TypeAndMethod);
    }

    protected override void OnCreate()
    {
        Published<GameHelper>.Instance = this;
        Stage.Platform.Window.TargetFrameRate = 60;
    }

    protected override void OnStart() => OnNewFrame += CacheService.CheckForNeededServerRequests;

    protected override void OnFrame()
    {
        MeasureFrameRate();
        if (!FollowPointer())
            return;

        Raise(OnNewFrame);
        callbacks.RunDue();
        FindWhatIsUnderPointer();
        HandleButtons();
    }

    protected override void OnLateFrame()
    {
        screenInfo.update();
        Raise(OnAfterFrame);
        callbacks.MoveUp();
    }

    private static void Raise(Action? subscribers)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            subscriber.RunIsolated();
    }

    private void MeasureFrameRate()
    {
        float now = Time.RealElapsed;
        if (now <= nextFPSTime)
            return;

        state.fps = (Time.FrameCount - lastFrameCount) / (now - (nextFPSTime - FrameRateWindow));
        (lastFrameCount, nextFPSTime) = (Time.FrameCount, now + FrameRateWindow);
    }

    private sealed class State
    {
        public float fps = 30;
        public double serverTimeDiff;
        public double currentTimestamp;
        public int timestampFrame = -1;
        public bool debugObjectNames = true;
        public bool is3DPointerEnterCatcher;
        public Camera? currentSceneCam;
    }
}
