namespace QZFramework;

/// <summary>Destroys some components when its object is first active.</summary>
public sealed class RemoveComponentsOnStartup : Component
{
    public List<Component> componentsToRemove = [];

    protected override void OnCreate()
    {
        componentsToRemove.ForEach(component => component.SceneObject.RemoveNow(component));
        componentsToRemove.Clear();
    }
}

/// <summary>Switches some objects on or off when its own is first active.</summary>
public sealed class SetEnableStateOnStartup : Component
{
    public List<SceneObject> objectsToSet = [];
    public bool activeStateAfterStartup = true;

    protected override void OnCreate() => objectsToSet.ForEach(target => target.Active = activeStateAfterStartup);
}
