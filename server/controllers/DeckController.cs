/*
 * Checks a deck change against the player's account and saves it, swapping single cards in place
 * so that a deck keeps its length.
 */
namespace Kelvaro.Server;

/// <summary>Deck building. Decks are numbered from 1, positions from 0.</summary>
internal sealed class DeckController(Accounts accounts)
{
    public void PutCardIntoDeck(Session session, int cardId, int deckNo, int position)
    {
        var account = accounts[session.PlayerId];
        var deck = DeckOf(account, deckNo);
        Refusal.Unless(position >= 0 && position < deck.Count, "UnknownPosition");
        Refusal.Unless(account.UnlockedCards().Contains(cardId), "NotUnlocked");
        Refusal.Unless(!deck.Contains(cardId), "AlreadyInDeck");
        deck[position] = cardId;
        accounts.Save(account);
    }

    public void UseDeckNumber(Session session, int deckNo) => accounts.Change(session.PlayerId, account =>
    {
        // Called only for its refusal: an unknown number throws before UsedDeck is set.
        DeckOf(account, deckNo);
        account.UsedDeck = deckNo;
    });

    /// <summary>
    /// Deck 1 is index 0. Number 0 gives index -1, for which ElementAtOrDefault returns null, as it
    /// does past the end.
    /// </summary>
    private static List<int> DeckOf(Account account, int deckNo) =>
        account.Decks.ElementAtOrDefault(deckNo - 1) ?? throw new Refusal("UnknownDeck");
}
