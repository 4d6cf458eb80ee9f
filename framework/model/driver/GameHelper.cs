namespace QZFramework;

/// <summary>Drives the framework's work in every frame: subscribers, queued callbacks, the pointer and the screen.</summary>
public sealed partial class GameHelper : Component
{
    /// <summary>Raised early in every frame. A subscriber that fails does not stop the others.</summary>
    public event Action? OnNewFrame;

    /// <summary>Raised in the late step of every frame.</summary>
    public event Action? OnAfterFrame;

    public static GameHelper? instance => Published<GameHelper>.Instance;

    /// <summary>Frames a second, over the last five seconds.</summary>
    public static float fps => Stage.Current.Local<FrameRate>().FramesPerSecond;

    /// <summary>Seconds that are added to every time stamp.</summary>
    public static double serverTimeDiff
    {
        get => timestamp.ServerTimeDiff;
        set => timestamp.ServerTimeDiff = value;
    }

    private static FrameTimestamp timestamp => Stage.Current.Local<FrameTimestamp>();

    private static State state => Stage.Current.Local<State>();

    /// <summary>Seconds since 1970, UTC. All code of one frame sees the same time.</summary>
    public static double GetExactTimestamp() => timestamp.Read(Stage.Current.Time);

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
        Stage.Local<FrameRate>().Count(Time.RealElapsed, Time.FrameCount);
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

    /// <summary>The settings and flags of a stage's driver that outlive any one driver.</summary>
    private sealed class State
    {
        public bool debugObjectNames = true;
        public bool is3DPointerEnterCatcher;
        public Camera? currentSceneCam;
    }
}
