namespace QZEngine;

/// <summary>Which keys or buttons are held, and which went down or up in this frame.</summary>
internal sealed class Switches<T> where T : struct, Enum
{
    private readonly HashSet<T> down = [];
    private readonly HashSet<T> pressed = [];
    private readonly HashSet<T> released = [];

    public bool WasAnyPressed => pressed.Count > 0;

    public bool IsDown(T which) => down.Contains(which);

    public bool WasPressed(T which) => pressed.Contains(which);

    public bool WasReleased(T which) => released.Contains(which);

    /// <returns>Whether that changed anything.</returns>
    public bool Set(T which, bool isDown)
    {
        bool changed = isDown ? down.Add(which) : down.Remove(which);
        if (changed)
            (isDown ? pressed : released).Add(which);
        return changed;
    }

    public void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
    }
}
