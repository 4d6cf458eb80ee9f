/*
 * Turns the state of one button into press, release, click and drag calls on scene objects.
 * Update, called once per frame, begins with Press, which notes who is owed the release and the
 * click. Later movement of the left button goes through Drag, where StartDrag may hand the press
 * to a drag handler, and Release settles what is left. The button counts as held while press is
 * set, and as dragging while dragged is set.
 */
namespace QZEngine;

/// <summary>Follows one button from press to release, and decides whether that was a click or a drag.</summary>
internal sealed class PointerPress(Stage stage, PointerButton button)
{
    /// <summary>As a fraction of the screen's height, so that it feels the same at any pixel density.</summary>
    private const float DragThreshold = 0.01f;

    private const float DoubleClickSeconds = 0.4f;

    private PointerEvent? press;
    private (PointerEvent? Press, float At) previous;
    private SceneObject? toRelease;
    private SceneObject? toClick;
    private IDragHandler? dragged;
    private Vector2 draggedTo;

    public bool IsDragging => dragged is not null;

    private Vector2 Position => stage.Input.PointerPosition;

    public void Update(SceneObject? hovered)
    {
        if (stage.Input.WasPressed(button))
            Press(hovered);
        else if (press is not null && button == PointerButton.Left && Position != draggedTo)
            Drag(press with { Position = Position, Target = hovered, Delta = Position - draggedTo });

        if (press is not null && !stage.Input.IsDown(button))
            Release(press with { Position = Position, Target = hovered });
    }

    private bool IsFar(Vector2 travel) => travel.Length() > DragThreshold * stage.Screen.Height;

    private void Press(SceneObject? target)
    {
        float now = stage.Time.RealElapsed;
        // Each press is measured against the one before it, so a chain can go on: presses at 1.0,
        // 1.3 and 1.6 seconds in one place count 1, 2 and 3, while the next at 2.1 starts again at
        // 1.
        int clicks = previous.Press is { } last && now - previous.At < DoubleClickSeconds && !IsFar(Position - last.Position)
            ? last.ClickCount + 1
            : 1;
        var pointer = new PointerEvent(Position) { Button = button, Target = target, ClickCount = clicks };
        (press, previous, draggedTo) = (pointer, (pointer, now), Position);
        toRelease = Handlers.Owner<IPointerUpHandler>(target);
        toClick = Handlers.Owner<IPointerClickHandler>(target);

        if (button == PointerButton.Left)
            stage.Focus.Set(Handlers.Nearest<Control>(target) is { IsUsable: true } control ? control.SceneObject : null);
        var pressed = Handlers.Owner<IPointerDownHandler>(target);
        Handlers.Tell<IPointerDownHandler>(pressed, handler => handler.OnPointerDown(pointer));
    }

    private void Drag(PointerEvent pointer)
    {
        if (dragged is null)
            StartDrag(pointer);
        draggedTo = pointer.Position;
        if (dragged is Component { IsLive: true })
            dragged.OnDrag(pointer);
    }

    private void StartDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        var direction = travel.X > travel.Y ? Axis.Horizontal : Axis.Vertical;
        // On a screen 1000 pixels high, travel of (8, 7) is about 10.6 long, past the limit of 10,
        // and counts as horizontal; a tie is vertical. While nobody accepts, the next movement
        // tries again.
        dragged = IsFar(travel) ? Handlers.Nearest<IDragHandler>(press!.Target, handler => handler.AcceptsDrag(direction)) : null;
        if (dragged is not Component taker)
            return;

        toClick = null;
        // A taker that is itself owed the release keeps the press until the button comes up.
        if (taker.SceneObject != toRelease)
            LetGo(pointer);
        dragged.OnDragStart(pointer);
    }

    private void Release(PointerEvent pointer)
    {
        // Comparing click handlers rather than targets lets a press on one child and a release on
        // another still click the parent that handles both. The fields are cleared before the
        // calls, so IsDragging is already false inside them.
        var (endedDrag, clicked) = (dragged, toClick == Handlers.Owner<IPointerClickHandler>(pointer.Target) ? toClick : null);
        (press, dragged, toClick) = (null, null, null);
        LetGo(pointer);
        Handlers.Tell<IPointerClickHandler>(clicked, handler => handler.OnPointerClick(pointer));
        if (endedDrag is Component { IsLive: true })
            endedDrag.OnDragEnd(pointer);
    }

    private void LetGo(PointerEvent pointer)
    {
        Handlers.Tell<IPointerUpHandler>(toRelease, handler => handler.OnPointerUp(pointer));
        toRelease = null;
    }
}
