namespace Kelvaro;

/// <summary>Scales its object's canvas so that the usable part of the screen holds at least the reference size.</summary>
public sealed class MyCanvasScaler : Component
{
    private const float LargestScale = 10;

    /// <summary>The height, then the width.</summary>
    public Vector2 mobileReferenceResolution = new(1000, 520);

    private Vector2 screenSize;

    public float scale { get; private set; } = 1;

    public void ApplyScaling()
    {
        screenSize = Screen.Size;
        float usableWidth = Math.Min(screenSize.X, screenSize.Y / SafeAreaFitter.maxAspectRatio);
        scale = Math.Min(usableWidth / mobileReferenceResolution.Y, screenSize.Y / mobileReferenceResolution.X);
        if (scale is > 0 and < LargestScale)
            SceneObject.Get<Canvas>()?.ScaleFactor = scale;
    }

    protected override void OnCreate()
    {
        if (SceneObject.Get<CanvasScaler>() is not null)
            Log.Error($"{SceneObject.Name} : dont use canvas scaler together with QZCanvas scaler");
    }

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        if (Screen.Size != screenSize)
            ApplyScaling();
    }
}
