namespace QZEngine;

/// <summary>
/// Knows which object the keys go to. Tab and Shift+Tab move the focus through the controls that can be reached.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly Stage stage;

    internal KeyboardFocus(Stage stage)
    {
        this.stage = stage;
        stage.EveryFrame(FramePhase.Input, Update);
    }

    public SceneObject? Current { get; private set; }

    /// <summary>Whether the keyboard put the focus where it is. Only then does a control show that it has it.</summary>
    public bool IsShown { get; private set; }

    public void Set(SceneObject? target) => Set(target, shown: false);

    public void Next() => Move(1);

    public void Previous() => Move(-1);

    /// <summary>Whether nothing, such as a popup, covers an object. What is merely scrolled away can be reached.</summary>
    internal bool CanReach(SceneObject target) =>
        stage.Pointer.TopmostAt(target.Transform.ScreenRect().Center)?.IsWithin(target) == true
        || (Handlers.Owner<ScrollView>(target.Parent) is { } list && CanReach(list));

    private void Set(SceneObject? target, bool shown)
    {
        var former = Current;
        if (former == target && IsShown == shown)
            return;

        (Current, IsShown) = (target, shown);
        if (former != target)
            Handlers.Tell<IFocusHandler>(former, handler => handler.OnFocusLost());
        Handlers.Tell<IFocusHandler>(target, handler => handler.OnFocusGained());
    }

    private void Move(int step)
    {
        var stops = stage.FindAll<Control>().FindAll(control => control is { IsUsable: true, TabStop: true });
        if (step < 0)
            stops.Reverse();

        int after = stops.FindIndex(control => control.SceneObject == Current) + 1;
        if (stops[after..].Concat(stops[..after]).FirstOrDefault(control => CanReach(control.SceneObject)) is not { } next)
            return;

        Set(next.SceneObject, shown: true);
        Handlers.Nearest<ScrollView>(next.SceneObject.Parent)?.Reveal(next.Transform);
    }

    private void Update()
    {
        if (Current is { ActiveInHierarchy: false })
            Set(null);

        var strokes = stage.Input.Strokes;
        for (int i = 0; i < strokes.Count; i++)
        {
            if (strokes[i] is { Key: Key.Tab, Modifiers: KeyModifiers.None or KeyModifiers.Shift })
                Move(strokes[i].Modifiers == KeyModifiers.Shift ? -1 : 1);
            else if (Current?.Get<Control>() is { IsUsable: true } control)
                control.OnKey(strokes[i]);
        }
    }
}
