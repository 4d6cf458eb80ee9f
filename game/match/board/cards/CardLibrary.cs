using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>The pictures of all card types.</summary>
public sealed class CardLibrary : Asset
{
    public Sprite back = null!;
    public List<CardFrame> frames = [];
    public List<CardCfg> cards = [];

    public static CardLibrary instance => Scenes.Config<CardLibrary>("Cards");
}

/// <summary>The picture of one card type.</summary>
[SceneData]
public sealed class CardCfg
{
    public int id;
    public Sprite character = null!;
}

/// <summary>The pictures that the cards of one effect time share.</summary>
[SceneData]
public sealed class CardFrame
{
    public Card.EffectType effect;
    public Sprite front = null!;

    /// <summary>The front in the cut that lies on the table.</summary>
    public Sprite tile = null!;

    public Sprite background = null!;
}
