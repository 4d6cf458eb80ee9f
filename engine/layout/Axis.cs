namespace QZEngine;

/// <summary>A direction on the screen. Its number is the matching index into a vector.</summary>
public enum Axis { Horizontal, Vertical }
