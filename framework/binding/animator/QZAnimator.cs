using System.Globalization;

namespace QZFramework;

/// <summary>Moves members of the components on its object between named states. A few flags choose the state.</summary>
public sealed partial class QZAnimator : Component
{
    public List<State> states = [];

    public string[] flagName = ["Expanded", "Hover"];

    /// <summary>1 for set, -1 for cleared, 0 for undetermined.</summary>
    public int[] flagStatesDefaults = [-1, -1, -1, -1, -1, -1];

    /// <summary>An animator whose flags this one follows.</summary>
    public QZAnimator? parentAnimatorObject;

    private readonly List<QZAnimator> childAnimatorObjects = [];
    private int[]? flags;
    private float animationStart;

    /// <summary>The state that is shown or under way; -1 before the first.</summary>
    public int currentState { get; private set; } = -1;

    public bool animationInProgress { get; private set => WantsFrames = field = value; }

    public IReadOnlyList<int> flagStates => Flags;

    // Flags may be set before the object has ever been active, and so before its creation.
    private int[] Flags => flags ??= InitStates();

    public void SetFlagTrue(int flagNr) => SetFlagTo(flagNr, 1);

    public void SetFlagFalse(int flagNr) => SetFlagTo(flagNr, -1);

    public void SetFlagToggle(int flagNr) => SetFlagTo(flagNr, Flags[flagNr] == -1 ? 1 : -1);

    public void SetFlagTo(int flagNr, int newValue)
    {
        Flags[flagNr] = newValue;
        foreach (var child in childAnimatorObjects.FindAll(child => !child.IsDestroyed && child.parentAnimatorObject == this))
            child.SetFlagTo(flagNr, newValue);
        ChooseState();
    }

    /// <summary>Goes to the state of that name or number, or a number of states on or back: "+1", "-2".</summary>
    public void ChangeState(string stateName)
    {
        int next = stateName is ['+' or '-', ..]
            ? ((currentState + int.Parse(stateName, CultureInfo.InvariantCulture)) % states.Count + states.Count) % states.Count
            : Enumerable.Range(0, states.Count).FirstOrDefault(i => stateName == $"{i}" || stateName == states[i].name, -1);
        if (next >= 0)
            GoTo(next);
    }

    /// <summary>Goes to the last state that agrees with the flags, unless that is the present one.</summary>
    public void ChooseState(bool instant = false)
    {
        int chosen = states.FindLastIndex(state => state.AgreesWith(Flags, flagName));
        if (chosen >= 0 && chosen != currentState)
            GoTo(chosen, instant);
    }

    /// <summary>Starts from wherever the members are. On a hidden object they land at once.</summary>
    public void GoTo(int stateNr, bool instant = false)
    {
        _ = Flags;
        states[stateNr].changes.ForEach(change => change.Begin());
        (currentState, animationStart, animationInProgress) = (stateNr, Time.RealElapsed, true);
        DoAnimation(instant || !SceneObject.ActiveInHierarchy);
    }

    protected override void OnCreate()
    {
        WantsFrames = animationInProgress;
        ChooseState();
    }

    protected override void OnFrame() => DoAnimation(instant: false);

    protected override void OnDisable() => DoAnimation(instant: true);

    protected override void OnDestroy() => parentAnimatorObject?.childAnimatorObjects.Remove(this);

    private int[] InitStates()
    {
        foreach (var change in states.SelectMany(state => state.changes))
            change.Resolve(SceneObject);

        parentAnimatorObject?.childAnimatorObjects.Add(this);
        return [.. parentAnimatorObject?.Flags ?? flagStatesDefaults];
    }

    private void DoAnimation(bool instant)
    {
        if (!animationInProgress)
            return;

        var state = states[currentState];
        bool glides = state.isAnimated && !instant;
        float elapsed = Time.RealElapsed - animationStart;
        foreach (var change in state.changes)
            change.Apply(glides ? (change.curve ?? state.curve).Evaluate(state.CurveTime(elapsed)) : null);

        if (glides && !state.HasEnded(elapsed))
            return;

        animationInProgress = false;
        if (glides && state.continueToNext)
            GoTo((currentState + 1) % states.Count);
    }
}
