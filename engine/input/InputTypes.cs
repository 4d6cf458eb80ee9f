namespace QZEngine;

/// <summary>A mouse button. The first touch is the left one.</summary>
public enum PointerButton { Left, Right, Middle }

/// <summary>The modifier keys held with a key. The command key counts as control.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2, Alt = 4 }

/// <summary>A key going down or repeating, or a piece of finished text (then the key is <see cref="Key.None"/>).</summary>
public readonly record struct KeyStroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string? Text = null);

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger on the screen, in pixels from the bottom left.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
