namespace QZFramework;

// Which camera looks at what.
public sealed partial class GameHelper
{
    /// <summary>The camera of the canvases that have one.</summary>
    public Camera? uiCamera;

    /// <summary>The camera that the pointer's ray is cast from. While there is none, the main camera is taken.</summary>
    public static Camera? currentSceneCam
    {
        get => state.currentSceneCam is { IsDestroyed: false } camera ? camera : null;
        set => state.currentSceneCam = value;
    }

    public static Camera? GetCamForScene(LoadedScene scene) => scene.Roots.Select(MainCameraIn).OfType<Camera>().FirstOrDefault();

    /// <summary>The main camera that is the component's closest relative.</summary>
    public static Camera? GetMyCamera(Component component)
    {
        for (var at = component.SceneObject; at is not null; at = at.Parent)
        {
            if (MainCameraIn(at) is { } camera)
                return camera;
        }

        return Camera.Main;
    }

    /// <summary>Switches from the camera of one scene to that of another.</summary>
    public static void SetSceneCam(LoadedScene scene, LoadedScene? oldScene)
    {
        if (oldScene is not null)
            GetCamForScene(oldScene)?.Enabled = false;
        currentSceneCam = GetCamForScene(scene);
        currentSceneCam?.Enabled = true;
    }

    private static Camera? MainCameraIn(SceneObject root) =>
        root.GetAllInChildren<Camera>().Find(camera => camera.SceneObject.Tag == Camera.MainTag);
}
