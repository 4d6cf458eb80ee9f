namespace QZFramework;

// Where things are on the screen. Corners go bottom left, top left, top right, bottom right.
public sealed partial class GameHelper
{
    /// <summary>The active canvas that is drawn last, leaving out those whose extreme order sets them apart.</summary>
    public static Canvas? GetTopmostCanvas(bool onlySearchForType = false, CanvasMode searchFor = CanvasMode.Overlay) =>
        Stage.Current.FindAll<Canvas>()
            .Where(canvas => canvas.SortOrder is > -999 and <= 10000 && (!onlySearchForType || canvas.Mode == searchFor))
            .MaxBy(canvas => canvas.SortOrder);

    public static Rect RectTransformToScreenSpace(Transform transform) => transform.ScreenRect();

    /// <summary>The anchored position that puts <paramref name="to"/> where <paramref name="from"/> is on the screen.</summary>
    public static Vector2 SwitchToRectTransform(Transform from, Transform to) =>
        to.AnchoredPosition + to.FromScreen(from.ToScreen());

    /// <summary>The corners of a rectangle in the world.</summary>
    public static Vector3[] Get2DCorners(Transform rectTransform) =>
        Array.ConvertAll(Corners(rectTransform.Rect, z: 0), rectTransform.ToWorld);

    /// <summary>The corners of the rectangle that encloses a box around an object, on the screen or in the world.</summary>
    public static Vector3[] Get2DCorners(Transform transform, Vector3 useScale, bool stayInWorldSpace = false)
    {
        var camera = stayInWorldSpace ? null : currentSceneCam ?? Camera.Main;
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = transform.Position + useScale * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f));
            var point = (camera?.WorldToScreen(corner) ?? corner).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Corners(Rect.Between(min, max), z: 1);
    }

    /// <summary>Whether an object lies in the rectangle dragged from the last press to where the pointer is now.</summary>
    public static bool IsWithinSelectionBounds(SceneObject sceneObject, float clickMargin = 0)
    {
        if ((clickMargin == 0 && !mouseInfo.mouseDown) || Camera.Main is not { } camera)
            return false;

        var margin = new Vector2(clickMargin);
        var box = Utils.GetViewportBounds(camera, mouseInfo.mouseDownPos - margin, mouseInfo.mousePosition + margin);
        var point = camera.WorldToViewport(sceneObject.Transform.Position);
        return Vector3.Clamp(point, box.Min, box.Max) == point;
    }

    private static Vector3[] Corners(Rect rect, float z) =>
        [new(rect.X, rect.Y, z), new(rect.X, rect.Top, z), new(rect.Right, rect.Top, z), new(rect.Right, rect.Y, z)];
}
