namespace Kelvaro;

/// <summary>Switches objects off as soon as it is created, so that they can be created first and then wait hidden.</summary>
public sealed class DisableOnStart : Component
{
    public List<SceneObject> objects = [];

    protected override void OnCreate() => objects.ForEach(each => each.Active = false);
}
