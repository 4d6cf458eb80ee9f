namespace QZEngine;

/// <summary>
/// Keeps layout groups and fitters up to date: whatever is marked dirty is rebuilt once, at the end of the frame.
/// </summary>
public static class Layout
{
    /// <summary>Says that an object's wanted size, or the arrangement of its children, may have changed.</summary>
    public static void MarkDirty(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy)
            return;

        var top = sceneObject;
        GroupOn(top)?.Forget();
        while (GroupPlacing(top) is { } group)
        {
            group.Forget();
            top = group.SceneObject;
        }

        if (GroupOn(top) is not null || top.Get<ContentFitter>() is not null)
            top.Stage.Local<LayoutQueue>().Add(top);
    }

    /// <summary>Lays an object out at once, for code that must read sizes in the frame in which it changed them.</summary>
    public static void RebuildNow(SceneObject sceneObject)
    {
        MarkDirty(sceneObject);
        sceneObject.Stage.Local<LayoutQueue>().Flush();
    }

    /// <summary>Rebuilds everything that is dirty on the current stage.</summary>
    public static void Flush() => Stage.Current.Local<LayoutQueue>().Flush();

    /// <summary>What an object asks for: by its layout element, else by its own size, else by its content.</summary>
    public static LayoutSize Measure(SceneObject sceneObject, Axis axis) => LayoutItem.Of(sceneObject, axis).Size;

    internal static LayoutGroup? GroupOn(SceneObject? sceneObject) =>
        sceneObject?.Get<LayoutGroup>() is { IsLive: true } group ? group : null;

    internal static LayoutGroup? GroupPlacing(SceneObject child) =>
        GroupOn(child.Parent) is { } group && TakesPart(child) ? group : null;

    internal static bool TakesPart(SceneObject child) =>
        child.Active && child.Get<LayoutElement>() is not { Enabled: true, Ignore: true };
}
