namespace QZEngine;

// Wheel and drag. What goes along an axis that this view does not scroll is left to the views around it.
public sealed partial class ScrollView : IDragHandler, IScrollHandler
{
    private const float WheelStep = 90;
    private const float WheelPull = 120;

    /// <summary>While dragged: the offset that the content would have if the pointer were at the viewport's origin.</summary>
    private Vector2? grip;

    private Vector2 trackedOffset;

    bool IDragHandler.AcceptsDrag(Axis direction) => Scrolls(direction);

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        StopMoving();
        Grip(pointer.Position - pointer.Delta);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        foreach (var axis in Axes)
        {
            if (grip + OffsetOf(pointer.Position) is { } wanted && Scrolls(axis))
                MoveTo(axis, ScrollMotion.Resist(wanted[(int)axis], Range[(int)axis]));
        }
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => grip = null;

    bool IScrollHandler.OnScroll(PointerEvent pointer)
    {
        var notches = new Vector2(pointer.Delta.X, -pointer.Delta.Y);
        var axis = MathF.Abs(notches.X) > MathF.Abs(notches.Y) ? Axis.Horizontal : Axis.Vertical;
        float distance = notches[(int)axis] * WheelStep;

        // Most wheels only turn one way, so a strip that is in no upright list takes that too.
        if (!Vertical && Handlers.Nearest<ScrollView>(SceneObject.Parent) is null)
            axis = Axis.Horizontal;
        if (!Scrolls(axis) || (Range[(int)axis] <= 0 && !WheelPulls))
            return false;

        motions[(int)axis].Glide(distance);
        return true;
    }

    private void StopMoving() => Array.ForEach(motions, motion => motion.Stop());

    private void Grip(Vector2 screenPosition) => grip = Offset - OffsetOf(screenPosition);

    private Vector2 OffsetOf(Vector2 screenPosition) => Viewport.FromScreen(screenPosition) * new Vector2(-1, 1);
}
