/*
 * Runs once per frame, in the input phase. Update first finds the topmost object under the pointer
 * and reports hover changes, then passes that object to one PointerPress per button, then offers
 * the wheel's turn and sets the window's cursor. The order matters, because presses, scrolling and
 * the cursor work from Hovered as the hit test left it.
 */
namespace QZEngine;

/// <summary>Turns the raw pointer into events for the interface objects under it: hover, press, click, drag and scroll.</summary>
public sealed class PointerSystem
{
    private readonly Stage stage;
    private readonly PointerPress[] presses;
    private List<SceneObject> entered = [];
    private (Vector2 Position, long Revision) lastTest;
    private CursorShape cursor;

    internal PointerSystem(Stage stage)
    {
        this.stage = stage;
        presses = [.. Enum.GetValues<PointerButton>().Select(button => new PointerPress(stage, button))];
        stage.EveryFrame(FramePhase.Input, Update);
    }

    /// <summary>The topmost interface object under the pointer.</summary>
    public SceneObject? Hovered { get; private set; }

    public bool IsOverInterface => Hovered is not null;

    public bool IsOverControl => Handlers.Nearest<Control>(Hovered) is not null;

    /// <summary>
    /// This relies on the numeric value of Left matching its place in the array, which is filled in
    /// value order.
    /// </summary>
    public bool IsDragging => presses[(int)PointerButton.Left].IsDragging;

    /// <summary>The cursor to show while no control asks for its own.</summary>
    public CursorShape IdleCursor { get; set; }

    /// <summary>The interface objects that a pointer at a position would hit, topmost first.</summary>
    public List<SceneObject> ObjectsAt(Vector2 position)
    {
        List<Graphic> hits = [];
        stage.Local<Renderer>().GraphicsAt(position, hits);
        return hits.ConvertAll(graphic => graphic.SceneObject);
    }

    public SceneObject? TopmostAt(Vector2 position) => new Rect(Vector2.Zero, stage.Screen.Size).Contains(position)
        ? stage.Local<Renderer>().TopmostAt(position)?.SceneObject
        : null;

    private void Update()
    {
        var input = stage.Input;
        // The hit test is skipped while neither the pointer's position nor the stage's revision
        // has changed, but a left press forces a new one.
        if (lastTest != (input.PointerPosition, stage.Revision) || input.WasPressed(PointerButton.Left))
        {
            lastTest = (input.PointerPosition, stage.Revision);
            if (TopmostAt(input.PointerPosition) is var hit && hit != Hovered)
                Hover(hit);
        }

        foreach (var press in presses)
            press.Update(Hovered);
        if (input.Wheel != Vector2.Zero)
            Scroll(input.Wheel);
        ShowCursor();
    }

    private void Hover(SceneObject? hit)
    {
        // The new state is in place before any handler is told. If A holds B and D, and B holds C,
        // moving from C to D tells C and B of the exit and D of the entry; A stays entered and
        // hears nothing.
        var before = entered;
        (Hovered, entered) = (hit, []);
        for (var at = hit; at is not null; at = at.Parent)
            entered.Add(at);

        var pointer = new PointerEvent(stage.Input.PointerPosition) { Target = hit };
        foreach (var left in before.Except(entered))
            Handlers.Tell<IPointerExitHandler>(left, handler => handler.OnPointerExit(pointer));
        foreach (var reached in entered.Except(before))
            Handlers.Tell<IPointerEnterHandler>(reached, handler => handler.OnPointerEnter(pointer));
    }

    private void Scroll(Vector2 notches)
    {
        bool sideways = stage.Input.Modifiers.HasFlag(KeyModifiers.Shift);
        // With Shift, a turn of (0, 1) becomes (-1, 0).
        var delta = sideways ? new Vector2(-notches.Y, notches.X) : notches;
        var pointer = new PointerEvent(stage.Input.PointerPosition) { Target = Hovered, Delta = delta };
        // The search does the work here: OnScroll is the condition, so handlers are called from
        // the nearest up until one returns true.
        Handlers.Nearest<IScrollHandler>(Hovered, handler => handler.OnScroll(pointer));
    }

    private void ShowCursor()
    {
        var wanted = Handlers.Nearest<Control>(Hovered) is { IsUsable: true } control ? control.Cursor : IdleCursor;
        if (wanted != cursor)
            stage.Platform.Window.Cursor = cursor = wanted;
    }
}
