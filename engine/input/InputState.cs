/*
 * Turns a queue of host events into a state that holds still for a frame. Enqueue only stores an
 * event; BeginFrame clears what belongs to the previous frame, then applies events in order until
 * one has to be the frame's last. What is left waits for the next BeginFrame, so no press is lost
 * when several events arrive at once. Held buttons and keys, the pointer position and the
 * composition carry over between frames.
 */
namespace QZEngine;

/// <summary>Mouse, fingers and keys as they stand in this frame.</summary>
public sealed partial class InputState
{
    private readonly Queue<InputEvent> queue = new();
    private readonly Switches<PointerButton> buttons = new();
    private readonly Switches<Key> keys = new();
    private readonly List<KeyStroke> strokes = [];

    /// <summary>In pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    public Vector2 Wheel { get; private set; }

    /// <summary>This frame's key presses, repeats and typed text, in order.</summary>
    public IReadOnlyList<KeyStroke> Strokes => strokes;

    public string Composition { get; private set; } = "";

    /// <summary>
    /// Can still be true after BeginFrame, when an event ended the frame early; further frames are
    /// then needed to use up the queue.
    /// </summary>
    public bool HasPendingEvents => queue.Count > 0;

    /// <summary>Whether any key or pointer button went down in this frame.</summary>
    public bool WasAnythingPressed => buttons.WasAnyPressed || keys.WasAnyPressed;

    /// <summary>
    /// The command keys count as Control, so shortcuts need to test only one modifier.
    /// </summary>
    public KeyModifiers Modifiers =>
        Held(KeyModifiers.Shift, Key.LeftShift, Key.RightShift)
        | Held(KeyModifiers.Control, Key.LeftControl, Key.RightControl)
        | Held(KeyModifiers.Control, Key.LeftCommand, Key.RightCommand)
        | Held(KeyModifiers.Alt, Key.LeftAlt, Key.RightAlt);

    public bool IsDown(PointerButton button) => buttons.IsDown(button);

    public bool WasPressed(PointerButton button) => buttons.WasPressed(button);

    public bool WasReleased(PointerButton button) => buttons.WasReleased(button);

    public bool IsDown(Key key) => keys.IsDown(key);

    public bool WasPressed(Key key) => keys.WasPressed(key);

    public bool WasReleased(Key key) => keys.WasReleased(key);

    public void Enqueue(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    internal void BeginFrame()
    {
        buttons.BeginFrame();
        keys.BeginFrame();
        strokes.Clear();
        Wheel = Vector2.Zero;
        AgeTouches();

        // However quick a click is, its arrival, press and release each get a frame of their own.
        var pointerBefore = PointerPosition;
        // The button event is only peeked at, so it stays queued if the pointer has moved. A
        // queued move, press and release thus take three frames.
        while (queue.TryPeek(out var next) && !(next is InputEvent.ButtonChanged && PointerPosition != pointerBefore))
        {
            if (Apply(queue.Dequeue()))
                break;
        }
    }

    /// <returns>Whether the event must be the last of its frame.</returns>
    private bool Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case InputEvent.PointerMoved(var position):
                PointerPosition = position;
                return false;
            case InputEvent.ButtonChanged(var button, var isDown):
                return buttons.Set(button, isDown);
            case InputEvent.WheelTurned(var delta):
                Wheel += delta;
                return false;
            case InputEvent.KeyChanged(var key, var isDown):
                bool changed = keys.Set(key, isDown);
                // Added for repeats too, and after keys.Set, so a modifier key's own press already
                // shows in Modifiers.
                if (isDown)
                    strokes.Add(new KeyStroke(key, Modifiers));
                // Only a fresh press ends the frame, which leaves its release to a later one;
                // repeats and releases let the queue run on.
                return changed && isDown;
            case InputEvent.TextTyped(var text):
                strokes.Add(new KeyStroke(Key.None, Text: text));
                // Typed text replaces whatever was being composed.
                Composition = "";
                return false;
            case InputEvent.TextComposing(var text):
                Composition = text;
                return false;
            default:
                // A new kind of event needs its own case above, or this cast throws.
                return Apply((InputEvent.FingerChanged)inputEvent);
        }
    }

    private KeyModifiers Held(KeyModifiers modifier, Key left, Key right) =>
        IsDown(left) || IsDown(right) ? modifier : KeyModifiers.None;
}
