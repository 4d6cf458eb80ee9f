namespace QZEngine;

/// <summary>Which way up the screen is.</summary>
public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>The surface that the stage is drawn on, in pixels. The host keeps it up to date.</summary>
public sealed class ScreenState
{
    public int Width { get; private set; } = 568;
    public int Height { get; private set; } = 1000;
    public Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or system bar covers.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 568, 1000);

    public float Dpi { get; set; } = 96;
    public ScreenOrientation Orientation { get; set; }

    /// <summary>False while another window has the input focus.</summary>
    public bool HasFocus { get; set; } = true;

    public void Resize(int width, int height, Rect? safeArea = null)
    {
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
