namespace Kelvaro;

/// <summary>Keeps the whole board in the part of the screen that the panels leave free.</summary>
public sealed class CameraScreenResolution : Component
{
    private const float GlideTime = 0.5f;

    /// <summary>A wider window adds room at the sides rather than cropping the top and the bottom.</summary>
    private const float WidestAspect = 0.568f;

    /// <summary>The first is the one that is moved.</summary>
    public List<Camera> cameras = [];

    public bool autoAdjustToGameBoard = true;

    /// <summary>In degrees. It applies while the camera does not fit the board by itself.</summary>
    public float horizontalFOV = 60;

    public List<Graphic> objectsForBoundingBox = [];
    public float margin;

    /// <summary>The part of the screen that the board is fitted into, on a canvas that fills the screen.</summary>
    public Transform boardRegion = null!;

    private Bounds board;
    private View? target;
    private Tween? glide;

    public static CameraScreenResolution? instance => Published<CameraScreenResolution>.Instance;

    public bool isSettled => glide is not { IsActive: true } && (!autoAdjustToGameBoard || FittingView() == target);

    private View view
    {
        get => new(Transform.Position.AsVector2(), cameras[0].FieldOfView);
        set
        {
            Transform.Position = new Vector3(value.centre, Transform.Position.Z);
            foreach (var camera in cameras)
                camera.FieldOfView = value.fieldOfView;
        }
    }

    public static float calcVertivalFOV(float hFOVInDeg, float aspectRatio) =>
        AngleOver(MathF.Tan(float.DegreesToRadians(hFOVInDeg / 2)) / aspectRatio);

    public void CalculateGameBounds()
    {
        board = objectsForBoundingBox
            .Where(graphic => graphic.SceneObject.Active)
            .Aggregate(objectsForBoundingBox[0].WorldBounds, (box, graphic) => box.Including(graphic.WorldBounds));
        board = board with { Size = board.Size + new Vector3(margin) };
    }

    /// <summary>Measures the board and takes up the fitting view at once.</summary>
    public void ForceAdjustCamera()
    {
        CalculateGameBounds();
        OnFrame();
        glide?.Complete();
    }

    protected override void OnCreate() => Published<CameraScreenResolution>.Instance = this;

    protected override void OnStart() => ForceAdjustCamera();

    protected override void OnFrame()
    {
        if (!autoAdjustToGameBoard)
        {
            glide?.Kill();
            target = null;
            view = view with { fieldOfView = calcVertivalFOV(horizontalFOV, Math.Min(cameras[0].Aspect, WidestAspect)) };
        }
        else if (FittingView() is var fitting && fitting != target)
        {
            // A tween rather than an endless approach: frames that zoom are costly, so they must come to an end.
            target = fitting;
            glide?.Kill();
            glide = Tween.To(() => view, value => view = value, fitting, GlideTime, View.Lerp).InRealTime().BoundTo(SceneObject);
        }
    }

    private static float AngleOver(float halfHeightAtUnitDistance) =>
        float.RadiansToDegrees(2 * MathF.Atan(halfHeightAtUnitDistance));

    private View FittingView()
    {
        // Measured in the canvas's own units, which do not depend on the view.
        var canvas = boardRegion.SceneObject.GetInParents<Canvas>()!.Transform;
        var middle = Vector2.Zero;
        for (var at = boardRegion; at != canvas; at = at.Parent!)
            middle += at.LocalPosition.AsVector2();

        var worldPerUnit = Math.Max(board.Size.X / boardRegion.Size.X, board.Size.Y / boardRegion.Size.Y);
        var fieldOfView = AngleOver(canvas.Size.Y * worldPerUnit / 2 / Math.Abs(Transform.Position.Z));
        return float.IsFinite(worldPerUnit) ? new View(board.Center.AsVector2() - middle * worldPerUnit, fieldOfView) : view;
    }

    private readonly record struct View(Vector2 centre, float fieldOfView)
    {
        public static View Lerp(View from, View to, float t) =>
            new(Vector2.Lerp(from.centre, to.centre, t), float.Lerp(from.fieldOfView, to.fieldOfView, t));
    }
}
