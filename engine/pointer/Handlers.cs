namespace QZEngine;

/// <summary>Finds and calls the live components that handle a kind of event.</summary>
internal static class Handlers
{
    /// <summary>The nearest handler on an object or above it that meets a condition.</summary>
    public static T? Nearest<T>(SceneObject? start, Func<T, bool>? accepts = null) where T : class
    {
        for (var at = start; at is not null; at = at.Parent)
        {
            for (int i = 0; i < at.Components.Count; i++)
            {
                if (at.Components[i] is T handler and Component { IsLive: true } && accepts?.Invoke(handler) != false)
                    return handler;
            }
        }

        return null;
    }

    public static SceneObject? Owner<T>(SceneObject? start) where T : class => (Nearest<T>(start) as Component)?.SceneObject;

    /// <summary>Calls every handler on one object. One that fails is logged, and the others are still called.</summary>
    public static void Tell<T>(SceneObject? owner, Action<T> tell) where T : class
    {
        foreach (var handler in owner?.GetAll<T>() ?? [])
        {
            if (handler is Component { IsLive: true })
                Stage.RunIsolated(() => tell(handler));
        }
    }
}
