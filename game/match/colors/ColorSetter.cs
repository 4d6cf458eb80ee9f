namespace Kelvaro;

/// <summary>Paints the label of its object, or else the image, from a colour asset: once by itself, later on request.</summary>
public sealed class ColorSetter : Component
{
    public ColorObject? colorCfg;
    public Color multiplyWith = Color.White;

    public void Apply()
    {
        var graphic = SceneObject.Get<Label>() ?? (Graphic?)SceneObject.Get<Image>();
        if (colorCfg is not null)
            graphic?.Color = colorCfg.color * multiplyWith;
    }

    protected override void OnCreate()
    {
        Apply();
        Enabled = false;
    }
}
