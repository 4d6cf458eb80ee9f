namespace Kelvaro;

/// <summary>Pictures by number, such as the avatars.</summary>
public sealed class SpritesCfg : Asset
{
    public List<Sprite> sprites = [];

    /// <summary>Stands in for a number that the list lacks; without one, the first picture does.</summary>
    public Sprite? fallback;

    public Sprite this[int number] => sprites.ElementAtOrDefault(number) ?? fallback ?? sprites[0];
}

/// <summary>Templates by number, such as the emojis.</summary>
public sealed class TemplateCfg : Asset
{
    public List<SceneObject> templates = [];
}
