namespace QZFramework;

/// <summary>A look for labels, kept as a configuration asset.</summary>
public sealed class FontStyleCfg : Asset
{
    public Color color = Color.White;
    public Font font = Font.Regular;
    public float fontSize = 16;
    public FontStyle fontStyle;
    public float lineSpacing = 1;
    public Material uiMaterial = Material.Default;
}
