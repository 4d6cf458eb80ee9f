namespace QZFramework;

/// <summary>Makes a hit on this object's collider count as a hit on another object.</summary>
public sealed class OtherPointerTarget : Component
{
    public SceneObject? realTarget;
}
