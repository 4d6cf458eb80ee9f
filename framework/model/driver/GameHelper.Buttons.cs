/*
 * Turns the state of the mouse buttons into presses, clicks and swipes, which it records in the
 * shared MouseInfo and passes on to handlers on objects of the world. OnFrame calls HandleButtons
 * after the search for what lies under the pointer, so handlers are looked up on this frame's
 * target. A press stores its time and place, and the release is judged against both. The cursor
 * methods stand apart from this: they compare the last shape given to SetCursor with the
 * configured ones.
 */
namespace QZFramework;

// Presses, clicks and swipes; keys; and the look of the cursor.
public sealed partial class GameHelper
{
    private const float LongestClick = 0.2f;
    private const float SwipeDistance = 30;

    public CursorShape cursorDefault = CursorShape.Arrow;
    public CursorShape? cursorPointer = CursorShape.Hand;
    public CursorShape? cursorDraggable;
    public CursorShape? cursorDragging;

    public CursorShape? currentCursor { get; private set; }

    public static bool IsKeyPressed(Key code) => Stage.Current.Input.IsDown(code);

    /// <summary>Either control key, or either command key.</summary>
    public static bool IsControlPressed() => Stage.Current.Input.Modifiers.HasFlag(KeyModifiers.Control);

    /// <summary>Sets the cursor that shows while no control of the interface wants one of its own.</summary>
    public void SetCursor(CursorShape shape) => currentCursor = Stage.Pointer.IdleCursor = shape;

    public bool CursorIsPointer() => CursorIs(cursorPointer);

    public bool CursorIsDraggable() => CursorIs(cursorDraggable);

    public bool CursorIsDragging() => CursorIs(cursorDragging);

    /// <summary>
    /// The draggable and dragging shapes count as custom here, unless they equal the default or the
    /// pointer shape.
    /// </summary>
    public bool IsUsingCustomCursor() => currentCursor is not null && !CursorIs(cursorDefault) && !CursorIsPointer();

    /// <summary>
    /// The longer axis decides, and a tie counts as vertical: (-40, 10) is Left, (35, 35) is Up. Y
    /// grows upwards.
    /// </summary>
    private static MouseInfo.Direction DirectionOf(Vector2 swipe) => Math.Abs(swipe.X) > Math.Abs(swipe.Y)
        ? swipe.X < 0 ? MouseInfo.Direction.Left : MouseInfo.Direction.Right
        : swipe.Y < 0 ? MouseInfo.Direction.Down : MouseInfo.Direction.Up;

    private static PointerEvent EventOf(MouseInfo mouse) =>
        new(mouse.mousePosition) { Target = mouse.mouseOver, PressPosition = mouse.mouseDownPos };

    /// <summary>
    /// An unset shape matches nothing, not even a cursor that has not been set yet.
    /// </summary>
    private bool CursorIs(CursorShape? shape) => shape is not null && currentCursor == shape;

    private void HandleButtons()
    {
        var mouse = mouseInfo;
        mouse.mouseClicked = mouse.mouseClickedRight = false;

        // Only a difference between the button and the stored flag acts. When FollowPointer lowers
        // the flag, a button still held counts as a new press in the next full step.
        switch (Input.IsDown(PointerButton.Left), mouse.mouseDown)
        {
            case (true, false): Press(mouse); break;
            case (false, true): Release(mouse); break;
        }

        switch (Input.IsDown(PointerButton.Right), mouse.mouseDownRight)
        {
            case (true, false):
                mouse.mouseDownRight = true;
                (mouse.mouseDownStartTimeRight, mouse.mouseDownPosRight) = (Time.Elapsed, mouse.mousePosition);
                break;
            case (false, true):
                mouse.mouseDownRight = false;
                mouse.mouseClickedRight = IsClick(mouse.mouseDownStartTimeRight, mouse.mousePosition - mouse.mouseDownPosRight);
                break;
        }

        // Cleared at the end of each pass, so a request to ignore a click must be made before this
        // runs in the frame of the release.
        mouse.ignoreNextClick = false;
    }

    private void Press(MouseInfo mouse)
    {
        mouse.mouseDown = true;
        (mouse.mouseDownStartTime, mouse.mouseDownPos) = (Time.Elapsed, mouse.mousePosition);
        mouse.startedOverUi = mouse.isOverUi;
        foreach (var handler in HandlersOf<IPointerDownHandler>(mouse.mouseOver))
            handler.OnPointerDown(EventOf(mouse));
    }

    private void Release(MouseInfo mouse)
    {
        mouse.mouseDown = false;
        var travel = mouse.mousePosition - mouse.mouseDownPos;
        // A swipe depends on distance alone, not on duration or ignoreNextClick. Travel of exactly
        // 30 is neither swipe nor click.
        if (travel.Length() > SwipeDistance)
            mouse.FireSwipe(DirectionOf(travel));
        if (mouse.ignoreNextClick || !IsClick(mouse.mouseDownStartTime, travel))
            return;

        mouse.mouseClicked = true;
        var handlers = HandlersOf<IPointerClickHandler>(mouse.mouseOver);
        foreach (var handler in handlers)
            handler.OnPointerClick(EventOf(mouse));
        // With a handler found, mouseClicked is lowered again, so code that polls it later sees
        // only clicks that no handler took.
        if (handlers.Count > 0)
            mouse.ConsumeClick();
    }

    private bool IsClick(double pressTime, Vector2 travel) =>
        Time.Elapsed - pressTime < LongestClick && travel.Length() < SwipeDistance;
}
