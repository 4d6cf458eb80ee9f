namespace QZEngine;

// The rectangle: anchored to fractions of the parent's, and empty for objects that are only a point.
public sealed partial class Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta;
    private Vector2 size;

    /// <summary>The bottom left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }

    /// <summary>The top right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }

    /// <summary>The point that the object is placed, turned and scaled by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetOwnSize(value);
    }

    /// <summary>The pivot's position, measured from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Move(ref anchoredPosition, value);
    }

    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The bottom left corner, measured from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, measured from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-pivot * size, size);

    private Vector2 AnchorSpan => (anchorMax - anchorMin) * (Parent?.size ?? Vector2.Zero);

    private Vector2 AnchorPoint =>
        Parent is { } parent ? (anchorMin + (anchorMax - anchorMin) * pivot - parent.pivot) * parent.size : Vector2.Zero;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Stretches the rectangle over its parent's, leaving a margin.</summary>
    public void Fill(Insets margin = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (Move(ref field, value))
            Resize();
    }

    private void Resize()
    {
        if (!Move(ref size, AnchorSpan + sizeDelta))
            return;

        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.Resize();
        SceneObject.Tell(Component.Hook.Resized);
    }
}
