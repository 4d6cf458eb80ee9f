namespace QZEngine;

/// <summary>A second, shorter name by which scene files may call a class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneNameAttribute(string name) : Attribute
{
    public string Name => name;
}
