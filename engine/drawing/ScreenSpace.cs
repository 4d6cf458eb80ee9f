namespace QZEngine;

/// <summary>Converts between an object's own plane and the screen, whichever canvas or camera shows the object.</summary>
public static class ScreenSpace
{
    public static Vector2 ToScreen(this Transform transform, Vector2 localPoint = default) =>
        MapOf(transform).ToScreen(localPoint);

    /// <summary>The point of the object's plane under a screen point; the origin while the plane is seen edge-on.</summary>
    public static Vector2 FromScreen(this Transform transform, Vector2 screenPoint) =>
        MapOf(transform).FromScreen(screenPoint) ?? Vector2.Zero;

    /// <summary>The smallest upright screen rectangle that holds the object's own.</summary>
    public static Rect ScreenRect(this Transform transform) => MapOf(transform).Enclose(transform.Rect);

    private static PlaneMap MapOf(Transform transform)
    {
        var owner = transform.SceneObject;
        var camera = owner.GetInParents<Canvas>()?.Root is { Mode: not CanvasMode.World } canvas
            ? canvas.ViewCamera
            : Camera.Showing(owner);
        return new PlaneMap(transform.LocalToWorld, camera?.Projection ?? Matrix4x4.Identity);
    }
}
