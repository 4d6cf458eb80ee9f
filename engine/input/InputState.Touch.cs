/*
 * Tracks each finger from landing to lifting and lets one of them drive the pointer. AgeTouches
 * runs first in a frame, then Apply takes the queued finger events.
 */
namespace QZEngine;

// Fingers. The first one down also moves the pointer and holds the left button.
public sealed partial class InputState
{
    private readonly List<Touch> touches = [];
    private long? leadingFinger;

    public IReadOnlyList<Touch> Touches => touches;

    private void AgeTouches()
    {
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }

    private bool Apply(InputEvent.FingerChanged finger)
    {
        int index = touches.FindIndex(touch => touch.Id == finger.Id);
        if (index >= 0)
        {
            // Moves within a frame add up: from 10 to 14 to 17 gives 4, then 4 + 17 - 14 = 7.
            var delta = touches[index].Delta + finger.Position - touches[index].Position;
            touches[index] = new Touch(finger.Id, finger.Position, delta, finger.IsDown ? TouchPhase.Moved : TouchPhase.Ended);
        }
        else if (finger.IsDown)
        {
            // While other fingers remain, a new one does not take over the pointer, even if the
            // leader has lifted.
            if (touches.Count == 0)
                leadingFinger = finger.Id;
            touches.Add(new Touch(finger.Id, finger.Position, Vector2.Zero, TouchPhase.Began));
        }

        if (finger.Id == leadingFinger)
        {
            PointerPosition = finger.Position;
            buttons.Set(PointerButton.Left, finger.IsDown);
            leadingFinger = finger.IsDown ? finger.Id : null;
        }

        // Landing and lifting end the frame, so Began is not overwritten by a Moved in the same
        // frame.
        return index < 0 || !finger.IsDown;
    }
}
