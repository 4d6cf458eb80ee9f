namespace QZEngine;

/// <summary>The objects that one load of a scene file added to the stage.</summary>
public sealed record LoadedScene(string Name, IReadOnlyList<SceneObject> Roots)
{
    /// <summary>Destroys the scene's objects at the end of the frame, wherever they have been moved.</summary>
    public void Unload()
    {
        foreach (var root in Roots)
            root.Destroy();
    }
}
