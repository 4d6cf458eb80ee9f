using QZFramework;

namespace Kelvaro;

// Panning and zooming. The view and the islands have their pivots at the lower left, and points are measured from there.
public sealed partial class WorldMapController
{
    private const float LeastScale = 1.5f;
    private const float GreatestScale = 4;
    private const float ZoomPerNotch = 0.5f;
    private const float ZoomPerPinchedPixel = 0.01f;

    /// <summary>The point of the island that is wanted in the middle of the view.</summary>
    private Vector2 focus;

    /// <summary>The point of the island that the pointer holds.</summary>
    private Vector2? grip;

    private bool oldMouseDown;

    private Transform? currentIslandRT => currentIsland?.Transform;

    private float scale
    {
        get => currentIslandRT?.LocalScale.X ?? LeastScale;
        set => currentIslandRT?.LocalScale = new Vector3(value);
    }

    /// <summary>Brings a point of the island as near to the middle as it gets while the island covers the view.</summary>
    public void ScrollToPoint(Vector2 point)
    {
        if (currentIslandRT is not { } island)
            return;

        focus = point;
        var centred = Transform.Size / 2 - point * scale;
        island.AnchoredPosition = Vector2.Max(Vector2.Min(centred, Vector2.Zero), Transform.Size - island.Size * scale);
    }

    protected override void OnResized() => ScrollToPoint(focus);

    // Late, so that the pointer's state is this frame's.
    protected override void OnLateFrame()
    {
        var mouse = GameHelper.mouseInfo;
        bool isNewPress = mouse.mouseDown && !oldMouseDown;
        oldMouseDown = mouse.mouseDown;
        if (currentIslandRT is not { } island || MainMenuController.instance?.currentPage != MainMenuController.Page.Game)
            return;

        if (ZoomStep() is var step and not 0 && Reaches(mouse.mousePosition))
            Zoom(island, step);

        if (!mouse.mouseDown || Input.Touches.Count > 1)
            grip = null;
        else if (isNewPress && Reaches(mouse.mousePosition))
            grip = island.FromScreen(mouse.mousePosition);
        else if (grip is { } held)
            ScrollToPoint(held + (Transform.Size / 2 - Transform.FromScreen(mouse.mousePosition)) / scale);
    }

    private float ZoomStep() => (Input.Wheel.Y, Input.Touches) switch
    {
        (not 0 and var notches, _) => Math.Sign(notches) * ZoomPerNotch,
        (_, [var one, var other]) => ZoomPerPinchedPixel * (Vector2.Distance(one.Position, other.Position)
            - Vector2.Distance(one.Position - one.Delta, other.Position - other.Delta)),
        _ => 0,
    };

    private void Zoom(Transform island, float step)
    {
        var middle = (Transform.Size / 2 - island.AnchoredPosition) / scale;
        scale = Math.Clamp(scale + step, LeastScale, GreatestScale);
        ScrollToPoint(middle);
    }

    /// <summary>
    /// The play page's own buttons do not shield the map, but popups and the panels over it do: each has a canvas of its own.
    /// </summary>
    private bool Reaches(Vector2 screenPoint) => Transform.ScreenRect().Contains(screenPoint)
        && Stage.Pointer.TopmostAt(screenPoint)?.GetInParents<Canvas>() == SceneObject.GetInParents<Canvas>();
}
