namespace QZFramework;

/// <summary>Turns one kind of pointer event on its object, in the interface or on the board, into a list of callbacks.</summary>
public abstract class InternalPointerEventParent : Component
{
    private readonly List<Action<PointerEvent?>> callbacks = [];

    public void AddCallback(Action<PointerEvent?> callback) => callbacks.Add(callback);

    public void AddCallbackAtIndex(Action<PointerEvent?> callback, int index) =>
        callbacks.Insert(int.Min(index, callbacks.Count), callback);

    public void RemoveCallback(Action<PointerEvent?> callback) => callbacks.Remove(callback);

    /// <summary>A callback that is added meanwhile is called too.</summary>
    public void CallCallbacks(PointerEvent? pointer)
    {
        for (int i = 0; i < callbacks.Count; i++)
            callbacks[i](pointer);
    }
}
