namespace QZEngine;

/// <summary>Something the player did, as the host reports it. Positions are pixels from the bottom left.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record ButtonChanged(PointerButton Button, bool IsDown) : InputEvent;

    /// <summary>In notches; y is positive away from the player.</summary>
    public sealed record WheelTurned(Vector2 Delta) : InputEvent;

    /// <summary>Reported again, as down, while a held key repeats.</summary>
    public sealed record KeyChanged(Key Key, bool IsDown) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>The unfinished text of an input method or dead key; empty when there is none any more.</summary>
    public sealed record TextComposing(string Text) : InputEvent;

    public sealed record FingerChanged(long Id, Vector2 Position, bool IsDown) : InputEvent;
}
