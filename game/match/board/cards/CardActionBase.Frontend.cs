/*
 * Looks up a card type's pictures in CardLibrary: the character by Id, the frame by the effect it
 * activates.
 */
namespace Kelvaro.Shared;

// The pictures of a card type.
public abstract partial class CardActionBase
{
    /// <summary>
    /// Null when the library lacks the id.
    /// </summary>
    public Sprite? character => CardLibrary.instance.cards.Find(card => card.id == Id)?.character;

    public Sprite cardImage => frame.front;

    public Sprite cardTile => frame.tile;

    public Sprite cardBackground => frame.background;

    public Sprite cardImageFlipped => CardLibrary.instance.back;

    /// <summary>
    /// Throws when no frame has this effect.
    /// </summary>
    private CardFrame frame => CardLibrary.instance.frames.First(frame => frame.effect == Activates);
}
