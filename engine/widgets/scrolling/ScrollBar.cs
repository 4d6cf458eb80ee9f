/*
 * Links a thumb to a scroll view in both directions. Follow sets the view and lays the thumb out
 * from its progress; a press or drag turns the pointer's place back into progress for JumpTo.
 * Positions and lengths are fractions of the bar, counted from the left or the top.
 */
namespace QZEngine;

/// <summary>Shows where a <see cref="ScrollView"/> stands and moves it. Its longer side is its direction.</summary>
public sealed class ScrollBar : Control, IDragHandler
{
    private const float ShortestThumb = 32;

    private ScrollView? view;
    private float grabbedAt;

    public ScrollBar() => TabStop = false;

    /// <summary>A child that is stretched over the part of the bar that stands for what is in view.</summary>
    public Transform? Thumb { get; set; }

    private Axis Direction => Transform.Size.X > Transform.Size.Y ? Axis.Horizontal : Axis.Vertical;

    /// <summary>
    /// At least 1, so that divisions by it hold for an empty bar.
    /// </summary>
    private float Length => Math.Max(1, Transform.Size[(int)Direction]);

    /// <summary>
    /// On a bar of 200, a visible fraction of 0.05 is raised to 32 / 200 = 0.16. Needs a view.
    /// </summary>
    private float ThumbLength => Math.Min(1, Math.Max(view!.VisibleFraction(Direction), ShortestThumb / Length));

    /// <summary>
    /// Progress runs over the free part only: 0.5 with a thumb of 0.16 starts it at 0.42.
    /// </summary>
    private float ThumbStart => Math.Clamp(view!.Progress(Direction), 0, 1) * (1 - ThumbLength);

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveThumb(pointer);

    internal void Follow(ScrollView followed)
    {
        view = followed;
        SceneObject.Active = view.Range[(int)Direction] >= 1;
        var (start, end) = (ThumbStart, ThumbStart + ThumbLength);
        // Anchors count upwards, so the vertical case is flipped: start 0 and end 0.25 give 0.75
        // to 1.
        Thumb?.AnchorMin = Direction == Axis.Horizontal ? new Vector2(start, 0) : new Vector2(0, 1 - end);
        Thumb?.AnchorMax = Direction == Axis.Horizontal ? new Vector2(end, 1) : new Vector2(1, 1 - start);
    }

    private protected override void OnPress(PointerEvent pointer)
    {
        if (view is null)
            return;

        float intoThumb = Along(pointer) - ThumbStart;
        // A press on the thumb keeps its grip; one beside it centres the thumb on the pointer.
        grabbedAt = intoThumb >= 0 && intoThumb <= ThumbLength ? intoThumb : ThumbLength / 2;
        MoveThumb(pointer);
    }

    private void MoveThumb(PointerEvent pointer)
    {
        // Reverses ThumbStart; a thumb that fills the bar would divide by zero.
        if (view is not null && ThumbLength < 1)
            view.JumpTo(Direction, (Along(pointer) - grabbedAt) / (1 - ThumbLength));
    }

    private float Along(PointerEvent pointer)
    {
        var point = Transform.FromScreen(pointer.Position);
        return (Direction == Axis.Horizontal ? point.X - Transform.Rect.X : Transform.Rect.Top - point.Y) / Length;
    }
}
