namespace QZEngine;

/// <summary>Scales its object's canvas so that a layout made for one size of screen suits any.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = new(568, 1000);

    /// <summary>From 0, which matches the width, to 1, which matches the height. When unset, both fit.</summary>
    public float? Match { get; set; }

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        var ratio = Screen.Size / ReferenceSize;
        SceneObject.Get<Canvas>()?.ScaleFactor =
            Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
    }
}
