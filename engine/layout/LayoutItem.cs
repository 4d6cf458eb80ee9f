namespace QZEngine;

/// <summary>An object as a layout sees it along one axis.</summary>
/// <param name="Stretches">Whether it names no size of its own, and so may be spread over the breadth of its line.</param>
internal readonly record struct LayoutItem(SceneObject SceneObject, LayoutSize Size, bool Stretches)
{
    public static LayoutItem Of(SceneObject sceneObject, Axis axis)
    {
        var element = sceneObject.Get<LayoutElement>() is { Enabled: true } enabled ? enabled : null;
        var (min, preferred, flexible, max) = element?.Along(axis) ?? (-1, -1, -1, -1);
        bool fitted = sceneObject.Get<ContentFitter>()?.Fits(axis) == true;
        float own = fitted ? 0 : sceneObject.Transform.OwnSize[(int)axis];
        float named = preferred >= 0 ? preferred : own > 0 ? own : -1;

        var size = named >= 0 ? new LayoutSize(flexible > 0 ? 0 : named, named) : Content(sceneObject, axis);
        if (max >= 0)
            size = size with { Min = Math.Min(size.Min, max), Preferred = Math.Min(size.Preferred, max) };
        if (min >= 0)
            size = size with { Min = min, Preferred = Math.Max(size.Preferred, min) };
        if (flexible >= 0)
            size = size with { Flexible = flexible };
        return new LayoutItem(sceneObject, size, Stretches: named < 0 && max < 0 && !fitted);
    }

    // A picture beside a group is the group's backdrop, so the group speaks for both.
    private static LayoutSize Content(SceneObject sceneObject, Axis axis)
    {
        if (Layout.GroupOn(sceneObject) is { } group)
            return group.Measure(axis);

        LayoutSize largest = default;
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement content and Component { Enabled: true }
                && content.Measure(axis) is var size && size.Preferred >= largest.Preferred)
                largest = size;
        }

        return largest;
    }
}
