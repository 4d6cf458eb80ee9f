namespace Kelvaro;

/// <summary>A colour that several scenes share, as a configuration asset.</summary>
public sealed class ColorObject : Asset
{
    public Color color = Color.White;
}
