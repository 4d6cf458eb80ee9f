/*
 * Writes the draw pile as card ids and rebuilds it from them.
 */
namespace Kelvaro.Shared;

public partial class Deck
{
    /// <summary>The card ids from the top down.</summary>
    internal List<int> Serialize() => cards.ConvertAll(card => card.id);

    internal void DeSerialize(List<int> cardIds)
    {
        var pile = game.FindCards(cardIds);
        foreach (var card in pile.Where(card => card.currentPosition != this))
        {
            card.DestroyIfOnLane();
            card.MoveTo(Game.Position.Deck, this);
        }

        // Cards that the text does not list stay below these until Game.RemoveUnlistedCards takes
        // them out.
        cards.BringToFront(pile);
        CheckFirstFlipped();
    }
}
