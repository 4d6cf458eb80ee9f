namespace QZEngine;

/// <summary>
/// Places and sizes its object's active children. A child keeps a size it was given; where that is zero it gets what its
/// content asks for. Measures and arrangements are kept until something changes, so untouched rows of a list cost little.
/// </summary>
public abstract class LayoutGroup(Alignment align) : LayoutComponent, ILayoutElement
{
    private readonly List<LayoutItem>[] items = [[], []];
    private readonly LayoutSize?[] measured = new LayoutSize?[2];
    private readonly float?[] arrangedFor = new float?[2];

    public Insets Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children go when they do not fill the group.</summary>
    public Alignment Align { get; set => Set(ref field, value); } = align;

    public LayoutSize Measure(Axis axis)
    {
        if (measured[(int)axis] is { } known)
            return known;

        var content = MeasureContent(axis, Gather(axis));
        float padding = PaddingAlong(axis);
        var size = new LayoutSize(content.Min + padding, content.Preferred + padding);
        measured[(int)axis] = size;
        return size;
    }

    internal void Forget()
    {
        Array.Clear(measured);
        Array.Clear(arrangedFor);
    }

    internal void ArrangeIfStale(Axis axis)
    {
        float length = Transform.Size[(int)axis];
        if (arrangedFor[(int)axis] == length)
            return;

        Measure(axis);
        arrangedFor[(int)axis] = length;
        Arrange(axis, items[(int)axis], length - PaddingAlong(axis));

        // New widths wrap texts and lines anew.
        if (axis == Axis.Horizontal)
            (measured[(int)Axis.Vertical], arrangedFor[(int)Axis.Vertical]) = (null, null);
    }

    private protected abstract LayoutSize MeasureContent(Axis axis, List<LayoutItem> children);

    private protected abstract void Arrange(Axis axis, List<LayoutItem> children, float room);

    /// <summary>How much of the spare room goes before the content.</summary>
    private protected float Lead(Axis axis, float spare) =>
        spare * (axis == Axis.Horizontal ? Align.Fraction.X : 1 - Align.Fraction.Y);

    private protected void Place(LayoutItem child, Axis axis, float start, float length)
    {
        child.SceneObject.Transform.Place(axis, start + (axis == Axis.Horizontal ? Padding.Left : Padding.Top), length);
        Layout.GroupOn(child.SceneObject)?.ArrangeIfStale(axis);
    }

    protected override void OnChildrenChanged() => MarkDirty();

    protected override void OnResized()
    {
        if (!Transform.IsBeingDriven)
            MarkDirty();
    }

    private float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    private List<LayoutItem> Gather(Axis axis)
    {
        var gathered = items[(int)axis];
        gathered.Clear();
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (Layout.TakesPart(children[i]))
                gathered.Add(LayoutItem.Of(children[i], axis));
        }

        return gathered;
    }
}
