namespace Kelvaro;

/// <summary>Hides an object that is only meant for developers.</summary>
public sealed class HideInProduction : Component
{
    protected override void OnCreate() => SceneObject.Active = false;
}
