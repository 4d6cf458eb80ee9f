namespace QZFramework;

/// <summary>Geometry that belongs to no component.</summary>
public static class Utils
{
    /// <summary>The part of a camera's viewport that two screen points span, from its near plane to its far one.</summary>
    public static Bounds GetViewportBounds(Camera camera, Vector2 screenPosition1, Vector2 screenPosition2) => Bounds.Between(
        camera.ScreenToViewport(new Vector3(Vector2.Min(screenPosition1, screenPosition2), camera.NearClip)),
        camera.ScreenToViewport(new Vector3(Vector2.Max(screenPosition1, screenPosition2), camera.FarClip)));
}
