namespace QZEngine;

/// <summary>Where a canvas is shown.</summary>
public enum CanvasMode
{
    /// <summary>Over everything the cameras draw. Its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Filling the view of a camera, at a distance in front of it.</summary>
    Camera,

    /// <summary>Wherever its object stands in the world.</summary>
    World,
}

/// <summary>Draws the graphics below it as one item, in hierarchy order. A nested canvas follows the outermost.</summary>
public sealed class Canvas : Visual
{
    public CanvasMode Mode { get; set => Refit(ref field, value); }

    /// <summary>The camera of a canvas in camera mode; the main one when none is set.</summary>
    public Camera? Camera { get; set => Refit(ref field, value); }

    public float PlaneDistance { get; set => Refit(ref field, value); } = 100;

    /// <summary>Pixels to a unit, for a canvas that fills the screen.</summary>
    public float ScaleFactor { get; set => Refit(ref field, value); } = 1;

    /// <summary>Higher is in front.</summary>
    public int SortOrder { get; set => Change(ref field, value); }

    /// <summary>Makes a nested canvas an item of its own, with its own order and outside any clipping.</summary>
    public bool OverrideSorting { get; set => Change(ref field, value); }

    /// <summary>Lets the graphics of a world canvas block the pointer, as those of any other canvas do.</summary>
    public bool TakesPointer { get; set => Change(ref field, value); }

    public Canvas Root => SceneObject.Parent?.GetInParents<Canvas>()?.Root ?? this;

    public Rect PixelRect => new(Vector2.Zero, Screen.Size);

    /// <summary>The camera that shows this canvas. Without one, a canvas in camera mode is an overlay.</summary>
    public Camera? ViewCamera => Root switch
    {
        { Mode: CanvasMode.Camera } root => root.Camera.Exists() ? root.Camera : Camera.MainOn(Stage),
        { Mode: CanvasMode.World } => Camera.Showing(SceneObject),
        _ => null,
    };

    /// <summary>Makes an outermost screen canvas cover the screen.</summary>
    internal void Fit()
    {
        if (Mode == CanvasMode.World || Root != this || !(ScaleFactor > 0))
            return;

        var camera = ViewCamera;
        var middle = Screen.Size / 2;
        Transform.Pivot = new Vector2(0.5f);
        Transform.Size = Screen.Size / ScaleFactor;
        Transform.WorldScale = new Vector3(ScaleFactor * (PlaneDistance / camera?.FocalLength ?? 1));
        Transform.Rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        Transform.Position = camera?.ScreenToWorld(new Vector3(middle, PlaneDistance)) ?? new Vector3(middle, 0);
    }

    protected override void OnCreate() => Fit();

    protected override void OnEnable()
    {
        base.OnEnable();
        Stage.Local<LiveCanvases>().Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stage.Local<LiveCanvases>().Remove(this);
    }

    private void Refit<T>(ref T field, T value)
    {
        if (Change(ref field, value) && IsLive)
            Fit();
    }
}
