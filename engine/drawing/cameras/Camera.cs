namespace QZEngine;

/// <summary>A perspective view of the world along its object's z axis, drawn over the whole screen.</summary>
public sealed class Camera : Visual
{
    public const string MainTag = "MainCamera";

    /// <summary>The live cameras, in the order they draw.</summary>
    public static IReadOnlyList<Camera> All => On(Stage.Current);

    public static Camera? Main => MainOn(Stage.Current);

    /// <summary>From the bottom of the screen to its top, in degrees.</summary>
    public float FieldOfView { get; set => Change(ref field, value); } = 60;

    /// <summary>A camera draws over those of a lower depth.</summary>
    public int Depth { get; set => Change(ref field, value); }

    public LayerMask LayerMask { get; set => Change(ref field, value); } = LayerMask.All;
    public float NearClip { get; set => Change(ref field, value); } = 0.3f;
    public float FarClip { get; set => Change(ref field, value); } = 1000;

    public float Aspect => Screen.Size.X / Screen.Size.Y;

    /// <summary>Takes a world point to (x w, y w, w, w), for the screen position x, y and the distance w.</summary>
    internal Matrix4x4 Projection
    {
        get
        {
            var (focus, middle) = (FocalLength, Screen.Size / 2);
            var lens = new Matrix4x4(focus, 0, 0, 0, 0, focus, 0, 0, middle.X, middle.Y, 1, 1, 0, 0, 0, 0);
            return Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation))
                * lens;
        }
    }

    /// <summary>The distance at which one world unit covers one pixel.</summary>
    internal float FocalLength => Screen.Height / 2f / MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179) / 2));

    /// <summary>The screen position of a world point, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var projected = Vector4.Transform(point, Projection);
        return new Vector3(projected.AsVector2() / projected.W, projected.W);
    }

    /// <summary>The world point that lies under a screen position, at the distance z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point) => Transform.Position + Towards(point.AsVector2()) * point.Z;

    public Vector3 ScreenToViewport(Vector3 point) => point / new Vector3(Screen.Size, 1);

    public Vector3 WorldToViewport(Vector3 point) => ScreenToViewport(WorldToScreen(point));

    /// <summary>The ray from the near plane through a screen position.</summary>
    public Ray RayThrough(Vector2 screenPoint) =>
        new(ScreenToWorld(new Vector3(screenPoint, NearClip)), Vector3.Normalize(Towards(screenPoint)));

    internal static List<Camera> On(Stage stage)
    {
        var cameras = stage.Local<List<Camera>>();

        // An insertion sort: stable, and free when no depth has changed.
        for (int i = 1; i < cameras.Count; i++)
        {
            for (int j = i; j > 0 && cameras[j - 1].Depth > cameras[j].Depth; j--)
                cameras.Reverse(j - 1, 2);
        }

        return cameras;
    }

    internal static Camera? MainOn(Stage stage) => On(stage).Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>The frontmost camera that draws an object's layer.</summary>
    internal static Camera? Showing(SceneObject sceneObject)
    {
        var cameras = On(sceneObject.Stage);
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].LayerMask.Contains(sceneObject.Layer))
                return cameras[i];
        }

        return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        On(Stage).Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        On(Stage).Remove(this);
    }

    private Vector3 Towards(Vector2 screenPoint) =>
        Vector3.Transform(new Vector3((screenPoint - Screen.Size / 2) / FocalLength, 1), Transform.Rotation);
}
