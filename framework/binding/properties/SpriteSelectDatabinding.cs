namespace QZFramework;

/// <summary>
/// Picks a sprite by number: from a shared table, else its own table, else its own list. Without one, the old stays.
/// </summary>
[SceneName("BindSprite")]
public sealed class SpriteSelectDatabinding() : SelectingBinding<Sprite>("Image/sprite")
{
    public SpriteCfg? spritesFromConfig;
    public Dictionary<int, Sprite> availableSpritesDict = [];
    public Sprite?[] availableSprites = [];

    /// <summary>Another binding whose sprites are used instead of these.</summary>
    public SpriteSelectDatabinding? masterSprites;

    public Sprite?[] sprites { set => availableSprites = value; }

    private protected override void UpdateTargetWithIndex(int index, BoundProperty target)
    {
        if ((masterSprites ?? this).Pick(index) is { } sprite)
            target.Value = sprite;
    }

    private Sprite? Pick(int index) => spritesFromConfig?.sprites is { } shared
        ? shared.GetValueOrDefault(Wrap(index, shared))
        : availableSpritesDict.GetValueOrDefault(index) ?? availableSprites.ElementAtOrDefault(index);
}
