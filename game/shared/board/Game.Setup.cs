namespace Kelvaro.Shared;

public partial class Game
{
    /// <summary>Makes the blank card for an ability, or none if the ability cannot be shown.</summary>
    public Func<CardActionBase, Card?> createCard { get; set; } = _ => new Card();

    public Func<Coin> createCoin { get; set; } = () => new Coin();

    /// <summary>Clears the board for a new match. Lanes, offers and a pile that no scene has supplied are created.</summary>
    /// <param name="p1">The seat that moves first, until a state text says otherwise.</param>
    public void Initialize(MatchPlayer p1, MatchPlayer p2)
    {
        foreach (var controller in phaseControllers.Values)
            controller.PhaseEnded();
        DiscardAllCards();
        DebugLog?.Invoke($"Having {allCards.Count} cards in total.");
        ForgetPhases();
        flags = 0;

        foreach (var seat in players.Values)
            seat.GiveAllCoins(this);
        players.Clear();
        (activePlayer, waitingPlayer, nextRoundPlayer) = (p1, p2, p2);
        foreach (var seat in (MatchPlayer[])[p1, p2])
        {
            seat.game = this;
            players.Add(seat.playerId, seat);
        }

        FurnishTable();
        FillSupply(CoinCount, numbered: true);
        p1.Reset();
        p2.Reset();
    }

    /// <summary>Adds a card whose id is that of its type.</summary>
    public void AddCardToDeck(int number, bool moveToDeckHandler)
    {
        if (AddNewCard(number, number) is { } card && moveToDeckHandler)
            card.MoveTo(Position.Deck, deckHandler, 0, newFlippedValue: true, setNewFlippedValue: true);
    }

    /// <summary>Adds a card that lies nowhere yet; none for an unknown type.</summary>
    public Card? AddNewCard(int typeId, int cardId)
    {
        if (CardCatalogue.Create(typeId) is not { } ability || createCard(ability) is not { } card)
        {
            DebugLog?.Invoke($"Cannot create a card of type {typeId}");
            return null;
        }

        card.Join(this, ability, cardId);
        allCards.Add(card);
        return card;
    }

    private void DiscardAllCards()
    {
        SetSelectedCard(null);

        // With the pile gone first, no slot refills itself as it is emptied.
        deckHandler?.cards.Clear();
        foreach (var card in allCards)
            card.Discard();
        allCards.Clear();
    }

    private void FurnishTable()
    {
        if (allLanes.Count == 0)
            allLanes = [.. Enum.GetValues<Lane.Position>().Select(position => new Lane { position = position })];
        if (offers.Count == 0)
            offers = [.. Enumerable.Range(0, OfferCount).Select(id => new Offer { id = id })];
        deckHandler ??= new Deck();

        deckHandler.game = this;
        foreach (var offer in offers)
            offer.game = this;
        foreach (var lane in allLanes)
        {
            lane.game = this;
            lane.Reset();
        }

        RefreshOpenLanes();
    }

    /// <param name="numbered">Gives the coins the ids 1, 2, 3 and so on; the coins that only top the supply up have id 0.</param>
    private void FillSupply(int amount, bool numbered)
    {
        while (coinAmount < amount)
        {
            var coin = createCoin();
            allCoins.Add(coin);
            coin.id = numbered ? allCoins.Count : 0;
            AddCoin(coin);
        }
    }
}
