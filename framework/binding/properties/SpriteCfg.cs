namespace QZFramework;

/// <summary>Sprites by number, counted from 0, that several bindings share.</summary>
public sealed class SpriteCfg : Asset
{
    public IntSpriteDictionary sprites = [];
}
