namespace QZFramework;

/// <summary>A component that watches a view model above it.</summary>
public interface IBinding
{
    SceneObject SceneObject { get; }

    /// <summary>Stops watching. It may be called more than once, and on a component that was never created.</summary>
    void RemoveAllWatches();
}
