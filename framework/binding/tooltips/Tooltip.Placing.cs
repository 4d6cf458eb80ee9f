namespace QZFramework;

// Where the popup goes. All of it is worked out on the screen, so it holds for any canvas and for objects on the board.
public sealed partial class Tooltip
{
    private const float EdgeGap = 0.1f;

    public TTPosition positioning;

    /// <summary>Moves the popup after it has been placed.</summary>
    public Vector2 offset;

    /// <summary>Takes the place of <see cref="offset"/> for a popup in the world.</summary>
    public Vector3 offset3d;

    /// <summary>Where a custom template's popup goes. The default one always goes to the topmost canvas.</summary>
    public Hierarchy hierarchyChange;

    /// <summary>By default this object.</summary>
    public SceneObject? makeChildOfThisParent;

    public bool resetAnchorsAndScale = true;

    /// <summary>Makes the popup follow the object, wherever that takes it.</summary>
    public bool showInWorldSpace;

    private Vector2 placedSize;

    public enum TTPosition { Bottom, Top, Left, Right, NoChange, MouseRight, MouseTop }

    public enum Hierarchy { NoChange, MakeChild, MoveToGlobal }

    protected override void OnLateFrame()
    {
        if (ttObject is { } popup && (showInWorldSpace || popup.Transform.Size != placedSize))
            Place(popup.Transform);
    }

    /// <summary>The point of the object that the popup touches, as a fraction of the object's rectangle.</summary>
    private static Vector2 EdgeOf(TTPosition side) => side switch
    {
        TTPosition.Bottom => new Vector2(0.5f, 0),
        TTPosition.Left => new Vector2(0, 0.5f),
        TTPosition.Top or TTPosition.MouseTop => new Vector2(0.5f, 1),
        _ => new Vector2(1, 0.5f),
    };

    private static void MoveTo(Transform popup, Vector2 screenPoint)
    {
        if (popup.Parent is { } parent)
            popup.LocalPosition = new Vector3(parent.FromScreen(screenPoint), 0);
    }

    private SceneObject? ChooseParent() => (template, hierarchyChange) switch
    {
        (null, _) or (_, Hierarchy.MoveToGlobal) => TopmostScreenCanvas()?.SceneObject,
        (_, Hierarchy.MakeChild) => makeChildOfThisParent ?? SceneObject,
        _ => template.Parent is { ActiveInHierarchy: true } home ? home : SceneObject.Parent,
    };

    private static Canvas? TopmostScreenCanvas() =>
        GameHelper.GetTopmostCanvas(true, CanvasMode.Overlay) ?? GameHelper.GetTopmostCanvas(true, CanvasMode.Camera);

    private void Arrange(SceneObject popup)
    {
        Layout.RebuildNow(popup);
        var place = popup.Transform;
        if (positioning == TTPosition.NoChange)
            Offset(place);
        else if (resetAnchorsAndScale)
            (place.AnchorMin, place.AnchorMax, place.LocalScale) = (Vector2.Zero, Vector2.Zero, Vector3.One);
        Place(place);
    }

    private void Place(Transform popup)
    {
        placedSize = popup.Size;
        PlaceOn(positioning, popup);
        if (showInWorldSpace)
            return;

        var rect = popup.ScreenRect();
        var side = positioning switch
        {
            TTPosition.Right when rect.Right > Screen.Width => TTPosition.Left,
            TTPosition.Left when rect.X < 0 => TTPosition.Right,
            TTPosition.Top when rect.Top > Screen.Height => TTPosition.Bottom,
            TTPosition.Bottom when rect.Y < 0 => TTPosition.Top,
            _ => positioning,
        };
        PlaceOn(side, popup);

        rect = popup.ScreenRect();
        var gap = new Vector2(EdgeGap);
        var shift = Vector2.Max(Vector2.Min(rect.Min, Screen.Size - rect.Size - gap), gap) - rect.Min;
        if (shift != Vector2.Zero)
            MoveTo(popup, popup.ToScreen() + shift);
    }

    private void PlaceOn(TTPosition side, Transform popup)
    {
        if (side == TTPosition.NoChange)
            return;

        var (edge, around) = (EdgeOf(side), Surroundings(side));
        popup.Pivot = Vector2.One - edge;
        MoveTo(popup, around.Min + around.Size * edge);
        Offset(popup);
    }

    private void Offset(Transform popup) => popup.LocalPosition += showInWorldSpace ? offset3d : new Vector3(offset, 0);

    /// <summary>The screen rectangle that the popup stands beside. An object without a size counts as a unit square.</summary>
    private Rect Surroundings(TTPosition side)
    {
        if (side is TTPosition.MouseRight or TTPosition.MouseTop)
            return new Rect(Input.PointerPosition, Vector2.Zero);
        if (Transform.Size != Vector2.Zero)
            return Transform.ScreenRect();

        var (one, other) = (Transform.ToScreen(new Vector2(-0.5f)), Transform.ToScreen(new Vector2(0.5f)));
        return Rect.Between(Vector2.Min(one, other), Vector2.Max(one, other));
    }
}
