namespace Kelvaro;

/// <summary>Fits its panel into the part of the screen that nothing covers, and keeps it upright on a wide screen.</summary>
public sealed class SafeAreaFitter : Component
{
    /// <summary>The usable width is at most the usable height divided by this.</summary>
    public const float maxAspectRatio = 1.76f;

    public bool enableMask = true;
    public CanvasScaler? scalerToAdjust;

    private ClipRect? mask;

    /// <summary>The fitter that was created last.</summary>
    public static SafeAreaFitter? instance => Published<SafeAreaFitter>.Instance;

    /// <summary>The area that was applied last, in screen pixels.</summary>
    public Rect LastSafeArea { get; private set; }

    public void Refresh()
    {
        var area = GetSafeArea();
        if (area != LastSafeArea)
            ApplySafeArea(area);
    }

    /// <summary>Also tells <see cref="scalerToAdjust"/> which side of the screen to follow.</summary>
    public Rect GetSafeArea()
    {
        var area = Screen.SafeArea;
        if (area.Right < Screen.Width)
        {
            area = Screen.Orientation switch
            {
                ScreenOrientation.LandscapeLeft => area with { Width = Screen.Width - area.X },
                ScreenOrientation.LandscapeRight => area with { X = 0, Width = Screen.Width - area.X },
                _ => area,
            };
        }

        float widest = area.Height / maxAspectRatio;
        bool isTooWide = area.Width > widest;
        scalerToAdjust?.Match = isTooWide ? 1 : 0;
        return isTooWide ? area with { X = (area.Width - widest) / 2, Width = widest } : area;
    }

    public void ApplySafeArea(Rect area)
    {
        LastSafeArea = area;

        bool isActive = area.X > 0 || area.Y > 0 || area.Width < Screen.Width || area.Height < Screen.Height;
        if (isActive)
            Log.Warning($"Safe area active for {SceneObject.Name}: {area}");
        mask?.Enabled = isActive && enableMask;

        var canvas = SceneObject.GetInParents<Canvas>() ?? throw new InvalidOperationException($"{this} is on no canvas.");
        Transform.AnchorMin = area.Min / canvas.PixelRect.Size;
        Transform.AnchorMax = area.Max / canvas.PixelRect.Size;
    }

    protected override void OnCreate()
    {
        Published<SafeAreaFitter>.Instance = this;
        if (enableMask)
            mask = SceneObject.Add<ClipRect>();
        Refresh();
    }

    protected override void OnFrame() => Refresh();
}
