namespace QZEngine;

/// <summary>Clones an object by way of one of its components.</summary>
public static class ComponentCloning
{
    /// <summary>Clones the component's object and answers the same component of the copy.</summary>
    public static T Clone<T>(this T original, SceneObject? parent = null) where T : Component
    {
        int place = original.SceneObject.GetAll<T>().IndexOf(original);
        return original.SceneObject.Clone(parent).GetAll<T>()[place];
    }
}
