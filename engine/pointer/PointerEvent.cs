namespace QZEngine;

/// <summary>What the pointer did. Positions and distances are screen pixels, from the bottom left.</summary>
public sealed record PointerEvent(Vector2 Position)
{
    public PointerButton Button { get; init; }

    /// <summary>The topmost object under the pointer, which may lie below the one that handles the event.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; init; } = Position;

    /// <summary>For a drag, how far the pointer moved since the last event; for the wheel, the notches turned.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; init; } = 1;
}
