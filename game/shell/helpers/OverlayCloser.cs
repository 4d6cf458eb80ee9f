namespace Kelvaro;

/// <summary>Marks the root of a popup, so that whatever lies in it can close it.</summary>
public sealed class OverlayCloser : Component
{
    public void OpenOverlay() => SceneObject.Active = true;

    public void CloseOverlay() => SceneObject.Active = false;
}
