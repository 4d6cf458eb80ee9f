namespace QZEngine;

// What layouts do to a rectangle. They leave OwnSize alone, so the size a scene gave is never mistaken for their result.
public sealed partial class Transform
{
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>The size delta last set by anything but a layout.</summary>
    internal Vector2 OwnSize { get; private set; }

    internal bool IsBeingDriven { get; private set; }

    /// <summary>The rectangle in another object's space, for objects that are not turned against each other.</summary>
    public Rect RectIn(Transform space)
    {
        Vector2 Convert(Vector2 corner) => space.ToLocal(ToWorld(new Vector3(corner, 0))).AsVector2();
        return Rect.Between(Convert(Rect.Min), Convert(Rect.Max));
    }

    internal void Drive(Axis axis, float length)
    {
        IsBeingDriven = true;
        Reshape(ref sizeDelta, sizeDelta.WithElement((int)axis, length - AnchorSpan[(int)axis]));
        IsBeingDriven = false;
    }

    /// <summary>Sets one axis of the rectangle, measured from the parent's left or top edge.</summary>
    internal void Place(Axis axis, float start, float length)
    {
        if (anchorMin != TopLeft || anchorMax != TopLeft)
        {
            (anchorMin, anchorMax) = (TopLeft, TopLeft);
            MarkStale();
            Resize();
        }

        Drive(axis, length);
        AnchoredPosition = axis == Axis.Horizontal
            ? anchoredPosition with { X = start + length * pivot.X }
            : anchoredPosition with { Y = -start - length * (1 - pivot.Y) };
    }

    private void SetOwnSize(Vector2 value)
    {
        if (OwnSize == value && sizeDelta == value)
            return;

        OwnSize = value;
        Reshape(ref sizeDelta, value);
        Layout.MarkDirty(SceneObject);
    }
}
