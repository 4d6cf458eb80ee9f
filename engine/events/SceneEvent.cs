namespace QZEngine;

/// <summary>
/// An event of a control. It makes the calls that the scene file names, which clones keep, and then
/// tells the listeners added at run time, which they do not. One that fails does not stop the others.
/// </summary>
[SceneData]
public abstract class SceneEventBase
{
    public List<SceneCall> Calls { get; } = [];

    /// <summary>The type of the value that the event carries; null when it carries none.</summary>
    internal abstract Type? ValueType { get; }

    private protected void Raise<TListener>(object? value, TListener? listeners, Action<TListener> tell)
        where TListener : Delegate
    {
        foreach (var call in Calls)
            Stage.RunIsolated(() => call.Invoke(value));
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Stage.RunIsolated(() => tell(listener));
    }
}

/// <summary>An event that carries no value, such as a click.</summary>
public sealed class SceneEvent : SceneEventBase
{
    private Action? listeners;

    internal override Type? ValueType => null;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void RemoveListeners() => listeners = null;

    public void Invoke() => Raise(null, listeners, listener => listener());
}

/// <summary>An event that carries a value, such as the new text of an input.</summary>
public sealed class SceneEvent<T> : SceneEventBase
{
    private Action<T>? listeners;

    internal override Type? ValueType => typeof(T);

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void RemoveListeners() => listeners = null;

    public void Invoke(T value) => Raise(value, listeners, listener => listener(value));
}
