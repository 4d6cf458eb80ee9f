namespace QZFramework;

/// <summary>Shows its object while a condition holds. The first time it does, everything below is bound anew.</summary>
public class Visibility : Databinding
{
    public Condition? when;

    /// <summary>How the visibilities of one object combine.</summary>
    public BoolOperator boolOperator;

    private BoundCondition? test;
    private List<Visibility> allVisibilityComponents = [];
    private bool? originalVisible;
    private bool hidByItself;
    private bool firstVisible;
    private string? debugName;

    public enum BoolOperator { And, Or }

    /// <summary>The result of this component's own condition; null until it has one.</summary>
    public bool? visible { get; private set; }

    // A hidden object must be able to show itself, but a list's template never.
    internal override bool CanStart =>
        SceneObject.Parent?.ActiveInHierarchy != false && SceneObject.Get<Repeatable>() is not { parentRepeater: null };

    private protected virtual bool SwitchesObject => true;

    private bool isPolledWhileHidden => needsUpdateLoop && !SceneObject.Active && Stage.Local<HiddenPolling>().Has(this);

    /// <summary>Where the binding stands, for a log line.</summary>
    public string PrintStatus() =>
        $"Needs update? {needsUpdateLoop} update callback? {isPolledWhileHidden} Self visible: {visible} "
        + $"compare to {test?.Node.GetValue()}";

    public override void Reset()
    {
        base.Reset();
        (visible, firstVisible) = (null, false);

        // A pass is about to decide again, and switching back first would only make the object blink.
        if (!Stage.Local<RebindingPass>().IsRunning)
            StandBy();
    }

    /// <summary>Switches the object as it was at the last start, so that it can come to life with its parent.</summary>
    internal void StandBy()
    {
        if (SwitchesObject && !isStarted && originalVisible is { } original)
            SceneObject.Active = original;
    }

    internal void PollWhileHidden()
    {
        if (!SceneObject.Active && Enabled)
            Poll();
    }

    // What a reset brings back: the object's own switch as this component last found it at a start. Not where it
    // had hidden the object itself, though: an object put back hidden under a hidden parent would never start again.
    private protected override void OnStartBinding()
    {
        debugName ??= GameHelper.GetAbsoluteName(this, 99, overrideGetCompleteName: true);
        if (SceneObject.Active || !hidByItself || originalVisible is null)
            originalVisible = SceneObject.Active;
    }

    private protected override void HeardWhenGone() => Log.Info($"Visibility broken. No gameobject anymore. {debugName}");

    protected override void Init()
    {
        allVisibilityComponents = SceneObject.GetAll<Visibility>().FindAll(other => other.SwitchesObject);
        test = Bind(when);
    }

    protected override void UpdateTarget()
    {
        if (test is null)
            return;

        visible = test.Holds;
        if (needsUpdateLoop && SwitchesObject)
            Stage.Local<HiddenPolling>().Add(this);
        if (SwitchesObject && allVisibilityComponents.TrueForAll(other => other.visible is not null))
            Switch();
    }

    private void Switch()
    {
        bool combinedActive = boolOperator == BoolOperator.And
            ? allVisibilityComponents.TrueForAll(other => other.visible == true)
            : allVisibilityComponents.Exists(other => other.visible == true);

        SceneObject.Active = combinedActive;
        allVisibilityComponents.ForEach(other => other.hidByItself = !combinedActive);
        if (!combinedActive || firstVisible)
            return;

        // Shown now, and that is what a later reset must bring back, or the object would stay hidden for good.
        allVisibilityComponents.ForEach(other => (other.firstVisible, other.originalVisible) = (true, true));
        ReInitializeAllUnder(SceneObject, ignoreOwnVisibilities: true);
    }
}
