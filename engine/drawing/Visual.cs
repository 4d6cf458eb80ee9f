namespace QZEngine;

/// <summary>A component that has a say in what is drawn, and so asks for a redraw whenever it changes.</summary>
public abstract class Visual : Component
{
    protected override void OnEnable() => Stage.Invalidate();

    protected override void OnDisable() => Stage.Invalidate();

    /// <summary>Stores a value and asks for a redraw; false when it is the value already there.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        if (IsLive)
            Stage.Invalidate();
        return true;
    }
}
