namespace QZEngine;

/// <summary>A piece of behaviour or appearance on a <see cref="QZEngine.SceneObject"/>.</summary>
public abstract partial class Component
{
    private SceneObject? sceneObject;

    public SceneObject SceneObject =>
        sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");

    public Transform Transform => SceneObject.Transform;

    public Stage Stage => sceneObject?.Stage ?? Stage.Current;

    /// <summary>The component's own switch. A disabled component is created, but gets no other hook.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            FollowActivity();
        }
    } = true;

    /// <summary>Enabled, and on an object that is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    protected FrameClock Time => Stage.Time;

    protected InputState Input => Stage.Input;

    protected ScreenState Screen => Stage.Screen;

    /// <summary>
    /// Switches <see cref="OnFrame"/> and <see cref="OnLateFrame"/> off, so that an idle component costs nothing.
    /// </summary>
    protected bool WantsFrames
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                JoinSteps();
        }
    } = true;

    /// <summary>
    /// Runs a routine to its first wait.
    /// It ends when the object is deactivated, and never starts on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Routines.Start(this, steps);

    public void StopRoutines() => Stage.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {sceneObject?.Path ?? "no object"}";

    /// <summary>Once, when the object is first active in the hierarchy. Scene values are in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame step and after the creation of everything loaded with it.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for components that were created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The size of the object's rectangle changed. Only while live.</summary>
    protected virtual void OnResized() { }

    /// <summary>A child came, went, changed its place or was switched on or off. Only while live.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The object or one of its ancestors got another parent. Only while live.</summary>
    protected virtual void OnAncestryChanged() { }
}
