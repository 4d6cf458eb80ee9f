/*
 * Writes the slot's card as one id and moves the named card back in; an id naming no card moves
 * nothing.
 */
namespace Kelvaro.Shared;

public partial class Offer
{
    /// <summary>The card's id, or 0.</summary>
    internal List<int> Serialize() => [card?.id ?? 0];

    internal void DeSerialize(int cardId)
    {
        if (game.GetCardById(cardId) is { } listed)
            listed.MoveTo(Game.Position.Offer, this, forceRemoveAndAdd: listed != card);
    }
}
