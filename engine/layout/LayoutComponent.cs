/*
 * Reports enabling, disabling, ancestry changes and new property values to Layout, which queues
 * the topmost affected object.
 */
namespace QZEngine;

/// <summary>A component whose presence and values shape a layout.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    protected override void OnAncestryChanged() => MarkDirty();

    protected virtual void MarkDirty() => Layout.MarkDirty(SceneObject);

    protected void Set<T>(ref T field, T value)
    {
        // Assigning an equal value must not queue another rebuild.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        if (IsLive)
            MarkDirty();
    }
}
