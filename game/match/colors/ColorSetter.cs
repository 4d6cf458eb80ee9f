namespace Kelvaro;

/// <summary>Paints the label of its object, or else the image, from a colour asset: once by itself, later on request.</summary>
public sealed class ColorSetter : Component
{
    public ColorObject? colorCfg;
    public Color multiplyWith = Color.White;

    public void Apply() => Paint(colorCfg);

    /// <summary>Hides the graphic now, and returns the tween that brings it back.</summary>
    /// <param name="meanwhile">The colour while it appears, unless there is a <paramref name="newColor"/>.</param>
    /// <param name="newColor">Replaces the graphic's colour for good.</param>
    public Tween FadeIn(float seconds, ColorObject meanwhile, ColorObject? newColor = null)
    {
        colorCfg = newColor ?? colorCfg;
        ShowFade(0);
        return Tween.To(() => 0f, ShowFade, 1, seconds);

        void ShowFade(float alpha)
        {
            multiplyWith = Color.White with { A = alpha };
            Paint(alpha < 1 ? newColor ?? meanwhile : colorCfg);
        }
    }

    protected override void OnCreate()
    {
        Apply();
        Enabled = false;
    }

    private void Paint(ColorObject? asset)
    {
        var graphic = SceneObject.Get<Label>() ?? (Graphic?)SceneObject.Get<Image>();
        if (asset is not null)
            graphic?.Color = asset.color * multiplyWith;
    }
}
