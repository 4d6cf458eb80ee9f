namespace QZEngine;

/// <summary>Sizes its object to what the object's group or label would like: by default only in height.</summary>
public sealed class ContentFitter : LayoutComponent
{
    public bool Width { get; set => Set(ref field, value); }
    public bool Height { get; set => Set(ref field, value); } = true;

    internal bool Fits(Axis axis) => Enabled && (axis == Axis.Horizontal ? Width : Height);

    internal void Fit(Axis axis)
    {
        if (Fits(axis))
            Transform.Drive(axis, Layout.Measure(SceneObject, axis).Preferred);
    }

    protected override void OnResized()
    {
        if (!Transform.IsBeingDriven)
            MarkDirty();
    }
}
