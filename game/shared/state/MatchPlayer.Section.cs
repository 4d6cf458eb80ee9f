/*
 * Turns a seat into its coins and hand ids and back. Listed cards are moved in before the sorting,
 * since BringToFront only reorders cards already in the list.
 */
namespace Kelvaro.Shared;

public partial class MatchPlayer
{
    /// <summary>The coins, then the hand.</summary>
    internal List<int> Serialize() => [coinAmount, .. cards.Select(card => card.id)];

    internal void DeSerialize(int coins, List<int> cardIds)
    {
        SetCoinAmount(coins, game);
        var hand = game.FindCards(cardIds);
        foreach (var card in hand)
            card.MoveTo(Game.Position.Player, this, 0, newFlippedValue: false, setNewFlippedValue: true);
        cards.BringToFront(hand);
    }
}
