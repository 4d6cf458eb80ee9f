namespace QZEngine;

/// <summary>Overrides what an object asks of the layout it is in. A negative value leaves that wish as it is.</summary>
public sealed class LayoutElement : LayoutComponent
{
    /// <summary>Leaves the object to its own anchors, as if its parent had no layout group.</summary>
    public bool Ignore { get; set => Set(ref field, value); }

    public float MinWidth { get; set => Set(ref field, value); } = -1;
    public float MinHeight { get; set => Set(ref field, value); } = -1;
    public float PreferredWidth { get; set => Set(ref field, value); } = -1;
    public float PreferredHeight { get; set => Set(ref field, value); } = -1;
    public float FlexibleWidth { get; set => Set(ref field, value); } = -1;
    public float FlexibleHeight { get; set => Set(ref field, value); } = -1;

    /// <summary>Caps the preferred width, so that a text wraps beyond it.</summary>
    public float MaxWidth { get; set => Set(ref field, value); } = -1;

    /// <summary>Caps the preferred height, so that a list scrolls beyond it.</summary>
    public float MaxHeight { get; set => Set(ref field, value); } = -1;

    internal (float Min, float Preferred, float Flexible, float Max) Along(Axis axis) => axis == Axis.Horizontal
        ? (MinWidth, PreferredWidth, FlexibleWidth, MaxWidth)
        : (MinHeight, PreferredHeight, FlexibleHeight, MaxHeight);

    protected override void MarkDirty()
    {
        base.MarkDirty();
        if (Layout.GroupOn(SceneObject.Parent) is { } group)
            Layout.MarkDirty(group.SceneObject);
    }
}
