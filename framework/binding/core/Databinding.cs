namespace QZFramework;

/// <summary>
/// Keeps something in the scene in step with the view models above it. Values that announce their changes are watched;
/// only the others are polled, and a binding without any of those costs nothing while nothing changes.
/// </summary>
public abstract partial class Databinding : Component, IBinding
{
    /// <summary>
    /// A view model may still be on its way, so a missing path is sought again in this frame before it is reported.
    /// </summary>
    private const int RetryFrame = 3;

    private readonly List<BindingPath> missingPaths = [];
    private int retryCount;
    private bool hasBeenStarted;
    private bool hasReportedFailure;

    /// <summary>Raised after every update of the target.</summary>
    public event Action? OnUpdateTarget;

    /// <summary>Whether the paths have been resolved since the last <see cref="Reset"/>.</summary>
    public bool isStarted { get; private set; }

    /// <summary>Whether a re-binding pass may start this binding where it stands.</summary>
    internal virtual bool CanStart => SceneObject.ActiveInHierarchy;

    /// <summary>True for bindings that read their values only at the moment of a call.</summary>
    protected virtual bool isMethodCaller => false;

    /// <summary>
    /// Whether <see cref="OnFrame"/> has work of its own. Call <see cref="UpdateFrameNeed"/> when that changes.
    /// </summary>
    protected virtual bool thisComponentReallyNeedsUpdateLoop => false;

    private protected virtual ViewModel? SkippedViewModel => null;

    private bool AwaitsRetry => missingPaths.Count > 0 && retryCount < RetryFrame;

    /// <summary>Binds everything at or below an object anew, each binding once even if passes nest.</summary>
    /// <param name="ignoreOwnVisibilities">Leaves alone what decides whether the object itself is shown.</param>
    public static void ReInitializeAllUnder(SceneObject go, bool ignoreOwnVisibilities = false) =>
        go.Stage.Local<RebindingPass>().Run(go, ignoreOwnVisibilities);

    /// <summary>Lets go of the view models. The binding starts again with a re-binding pass, or when it is next live.</summary>
    public virtual void Reset()
    {
        Unbind();
        (isStarted, retryCount) = (false, 0);
        UpdateFrameNeed();
    }

    /// <summary>Writes the current values into the target. A failure is logged, and the binding goes on working.</summary>
    public void CallUpdateTarget()
    {
        try
        {
            UpdateTarget();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Error in {GameHelper.GetAbsoluteName(this)} update target");
        }

        foreach (var subscriber in Delegate.EnumerateInvocationList(OnUpdateTarget))
            subscriber.RunIsolated();
    }

    internal void StartBinding()
    {
        OnStartBinding();
        Rebind();
    }

    /// <summary>Runs before the paths are resolved at a start, which a retry is not.</summary>
    private protected virtual void OnStartBinding() { }

    /// <summary>Runs when a notification reaches the binding after its destruction.</summary>
    private protected virtual void HeardWhenGone() { }

    private void Rebind()
    {
        Unbind();
        isStarted = hasBeenStarted = true;
        try
        {
            Init();
            if (!isMethodCaller)
                StartWatching();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Error in {GameHelper.GetAbsoluteName(this)} binding");
        }

        UpdateFrameNeed();
    }

    /// <summary>Resolves the binding's paths with <c>Bind</c>.</summary>
    protected abstract void Init();

    protected virtual void UpdateTarget() { }

    /// <summary>Resolves a path, whose changes will from now on update the target. Null when there is no such path.</summary>
    protected BindableObject? Bind(BindingPath? path, Type? expected = null)
    {
        var node = path is null ? null : new PathResolver(SceneObject, SkippedViewModel).Resolve(path, expected);
        if (node is not null)
            Track(node, isHolder: false);
        else if (path is not null)
            missingPaths.Add(path);
        return node;
    }

    protected BoundCondition? Bind(Condition? condition) => Bind(condition?.Value) is { } node
        ? new BoundCondition(node, condition!.Test, Bind(condition.CompareTo, node.valueType))
        : null;

    protected void UpdateFrameNeed() =>
        WantsFrames = !isStarted || AwaitsRetry || needsUpdateLoop || thisComponentReallyNeedsUpdateLoop;

    /// <summary>Logs a fault of the scene file, unless this binding has complained already.</summary>
    protected void ReportOnce(string problem)
    {
        if (!hasReportedFailure)
            Log.Error($"{problem} on {SceneObject}");
        hasReportedFailure = true;
    }

    protected virtual void ReportMissing(string paths) => ReportOnce($"Databinding failed for {paths}");

    protected override void OnStart() => EnsureStarted();

    protected override void OnEnable()
    {
        if (hasBeenStarted && !isStarted)
            StartBinding();
        else
            mustUpdate = needsUpdateLoop;
    }

    protected override void OnFrame()
    {
        EnsureStarted();
        if (AwaitsRetry && ++retryCount == RetryFrame)
            Retry();
        Poll();
    }

    protected override void OnDestroy() => Unbind();

    private protected void EnsureStarted()
    {
        if (!isStarted)
            StartBinding();
    }

    private void Retry()
    {
        Rebind();
        if (missingPaths.Count > 0)
            ReportMissing(string.Join(", ", missingPaths));
    }

    private void Unbind()
    {
        RemoveAllWatches();
        segments.Clear();
        missingPaths.Clear();
        needsUpdateLoop = mustUpdate = false;
    }
}
