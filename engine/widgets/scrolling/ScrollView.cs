namespace QZEngine;

/// <summary>
/// Moves <see cref="Content"/> within its parent, which should clip it: by wheel or drag, with inertia and elastic ends.
/// </summary>
public sealed partial class ScrollView : Component
{
    private readonly ScrollMotion[] motions = [new(), new()];
    private Vector2 knownRange;

    public Transform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the wheel, too, pulls past the ends: for lists that load more when they are pulled.</summary>
    public bool WheelPulls { get; set; }

    /// <summary>Shown only while there is something to scroll.</summary>
    public ScrollBar? Bar { get; set; }

    /// <summary>1 at the top and 0 at the bottom; beyond those while the content is pulled past an end.</summary>
    [NotCloned]
    public float VerticalPosition
    {
        get => 1 - Progress(Axis.Vertical);
        set => JumpTo(Axis.Vertical, 1 - value);
    }

    /// <summary>0 at the left and 1 at the right.</summary>
    [NotCloned]
    public float HorizontalPosition
    {
        get => Progress(Axis.Horizontal);
        set => JumpTo(Axis.Horizontal, value);
    }

    /// <summary>How far the content is scrolled from its top left corner, to the right and downwards.</summary>
    public Vector2 Offset => Content is null ? default : new(View.X - ContentRect.X, ContentRect.Top - View.Top);

    /// <summary>How much of the content does not fit.</summary>
    public Vector2 Range => Content is null ? default : Vector2.Max(ContentRect.Size - View.Size, Vector2.Zero);

    private static ReadOnlySpan<Axis> Axes => [Axis.Horizontal, Axis.Vertical];

    private Transform Viewport => Content?.Parent ?? Transform;

    private Rect View => Viewport.Rect;

    private Rect ContentRect => new(Content!.LocalPosition.AsVector2() + Content.Rect.Min, Content.Size);

    /// <summary>Scrolls just far enough to bring something in the content into view.</summary>
    public void Reveal(Transform target)
    {
        Layout.Flush();
        var shown = target.RectIn(Viewport);
        var before = new Vector2(View.X - shown.X, shown.Top - View.Top);
        var beyond = new Vector2(shown.Right - View.Right, View.Y - shown.Y);
        var wanted = Offset + Vector2.Min(Vector2.Max(beyond, Vector2.Zero), -before);
        foreach (var axis in Axes)
            Rest(axis, wanted[(int)axis]);
    }

    internal float VisibleFraction(Axis axis) => View.Size[(int)axis] / Math.Max(1, View.Size[(int)axis] + Range[(int)axis]);

    internal float Progress(Axis axis)
    {
        FollowRange();
        var (offset, range) = (Offset[(int)axis], Range[(int)axis]);
        if (range > 0)
            return offset / range;

        // Content that fits rests at the start, and is past the end as soon as it is pulled that way.
        float pull = offset / Math.Max(1, View.Size[(int)axis]);
        return offset > 1 ? 1 + pull : pull;
    }

    internal void JumpTo(Axis axis, float progress)
    {
        Layout.Flush();
        Rest(axis, progress * Range[(int)axis]);
    }

    protected override void OnDisable()
    {
        grip = null;
        foreach (var axis in Axes)
            Rest(axis, Offset[(int)axis]);
    }

    protected override void OnLateFrame()
    {
        FollowRange();
        if (Input.WasPressed(PointerButton.Left) && Stage.Pointer.Hovered?.IsWithin(SceneObject) == true)
            StopMoving();

        foreach (var axis in Axes)
        {
            if (!Scrolls(axis) || Time.RealDelta <= 0)
                continue;

            int i = (int)axis;
            if (grip is null)
                MoveTo(axis, motions[i].Advance(Offset[i], Range[i], WheelPulls ? WheelPull : 0, Time.RealDelta));
            else
                motions[i].Track(Offset[i] - trackedOffset[i], Time.RealDelta);
        }

        trackedOffset = Offset;
        Bar?.Follow(this);
    }

    private bool Scrolls(Axis axis) => Content is not null && (axis == Axis.Horizontal ? Horizontal : Vertical);

    /// <summary>Content that shrinks was not pulled past its end, so it is put back at once instead of springing.</summary>
    private void FollowRange()
    {
        var shrunk = knownRange - Range;
        knownRange = Range;
        foreach (var axis in Axes)
        {
            if (shrunk[(int)axis] > 1 && Offset[(int)axis] > knownRange[(int)axis])
                Rest(axis, knownRange[(int)axis]);
        }
    }

    private void Rest(Axis axis, float offset)
    {
        if (!Scrolls(axis))
            return;

        motions[(int)axis].Stop();
        MoveTo(axis, Math.Clamp(offset, 0, Range[(int)axis]));
        trackedOffset = Offset;
        if (grip is not null)
            Grip(Input.PointerPosition);
    }

    private void MoveTo(Axis axis, float offset)
    {
        float distance = offset - Offset[(int)axis];
        if (MathF.Abs(distance) > 0.01f)
            Content!.AnchoredPosition += axis == Axis.Horizontal ? new Vector2(-distance, 0) : new Vector2(0, distance);
    }
}
