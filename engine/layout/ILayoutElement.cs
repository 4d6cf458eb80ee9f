namespace QZEngine;

/// <summary>Content with a size of its own. It calls <see cref="Layout.MarkDirty"/> whenever its answer changes.</summary>
public interface ILayoutElement
{
    /// <summary>Widths are settled before any height is asked for, so a height may depend on the object's width.</summary>
    LayoutSize Measure(Axis axis);
}

/// <summary>The room something needs along one axis, the room it would like, and its share of any room that is left.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0);
