namespace QZEngine;

/// <summary>
/// Marks a plain class whose public members are scene values:
/// written in scene files, and copied with their owner.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SceneDataAttribute : Attribute;
