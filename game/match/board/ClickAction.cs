namespace Kelvaro;

/// <summary>Hands a click on its object to a callback.</summary>
public sealed class ClickAction : Component, IPointerClickHandler
{
    public Action<SceneObject>? callback;

    public PointerEvent? lastEventData { get; private set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        lastEventData = pointer;
        callback?.Invoke(SceneObject);
    }
}
