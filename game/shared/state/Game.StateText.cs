/*
 * Saves a match as a state text and brings a board in line with such a text. DeSerialize first has
 * MatchState parse and check the text, and only then lets Read change the board. Read goes through
 * cards, header, seats and lanes, on a full read also offers and deck, then removes strays and
 * sets the phase last. The order matters because the later steps look up by id the cards that
 * ReadCards has created. Serialize must write its sections in the order in which MatchState takes
 * them.
 */
namespace Kelvaro.Shared;

public partial class Game
{
    /// <summary>
    /// The least supply for a full read. Seats with 30 and 90 coins ask for 120; seats with 10 and
    /// 20 still get 100.
    /// </summary>
    private const int SupplyReserve = 100;

    public bool duringDeserialization { get; private set; }

    /// <summary>Writes the whole match as one line of text.</summary>
    public string Serialize() => StateText.Write(
    [
        [.. allCards.SelectMany(card => (int[])[card.cardAction.Id, card.id])],
        GameStateSerialize.Serialize(this),
        [players.Count, .. players.Keys],
        .. players.Values.Select(seat => seat.Serialize()),
        .. allLanes.Select(lane => lane.Serialize()),
        .. offers.Select(offer => offer.Serialize()),
        deckHandler.Serialize(),
        currentPhaseController.Serialize(),
    ]);

    public void PrintSerialize() => DebugLog?.Invoke(Serialize());

    /// <summary>Makes the board what a state text says. A damaged text is logged and changes nothing.</summary>
    /// <param name="onlySetStateAndPlayer">Leaves the supply, the offers and the draw pile alone.</param>
    /// <returns>Whether the text was sound.</returns>
    public bool DeSerialize(string state, bool onlySetStateAndPlayer = false)
    {
        MatchState checkedState;
        try
        {
            checkedState = new MatchState(state, this);
        }
        catch (FormatException damage)
        {
            DebugLog?.Invoke($"Ignoring a damaged match state: {damage.Message}");
            return false;
        }

        // The flag is cleared in the finally block, so an exception from Read does not leave it
        // set.
        duringDeserialization = true;
        try
        {
            Read(checkedState, fullRead: !onlySetStateAndPlayer);
        }
        finally
        {
            duringDeserialization = false;
        }

        var acting = (currentPhaseController as PhaseController5DeploymentCardAction)?.justDeployedCard;
        DebugLog?.Invoke($"-----Deserialize complete. Phase {currentActivePhase}, active player {activePlayer.playerId}"
            + $" {(acting is null ? "" : $"Card {acting}")} ----");
        return true;
    }

    /// <summary>The cards with those ids, skipping the ids that name none.</summary>
    internal List<Card> FindCards(List<int> ids)
    {
        // Keeps the order of the ids, and a repeated id yields its card twice.
        List<Card> found = new(ids.Count);
        foreach (var id in ids)
        {
            if (GetCardById(id) is { } card)
                found.Add(card);
            else
                DebugLog?.Invoke($"Card does not exist: {id}");
        }

        return found;
    }

    private void Read(MatchState state, bool fullRead)
    {
        SetSelectedCard(null);
        if (fullRead)
            FillSupply(Math.Max(SupplyReserve, state.seats.Sum(seat => seat.coins)), numbered: false);

        ReadCards(state.cards);
        state.header.DeSerialize(this);
        // The old phase is ended while its controller is still the current one; ReadPhase starts
        // the new phase once the cards lie in place.
        if (currentActivePhase != state.header.phase)
            currentPhaseController.PhaseEnded();

        ReadSeats(state);
        foreach (var (lane, section) in allLanes.Zip(state.lanes))
            lane.DeSerialize(section);
        RefreshOpenLanes();
        if (fullRead)
        {
            foreach (var (offer, cardId) in offers.Zip(state.offers))
                offer.DeSerialize(cardId);
            deckHandler.DeSerialize(state.deck);
        }

        RemoveUnlistedCards(state, fullRead);
        ReadPhase(state);
        // The header filled this queue and ReadPhase has just used it; a full read leaves it
        // empty.
        if (fullRead)
            deploymentsToCompute.Clear();
    }

    private void ReadCards(List<(int typeId, int cardId)> listed)
    {
        // Type and id must both match. If the board has card 12 as type 7 and the text says type
        // 9, the card is removed here and created anew below. FindAll returns a separate list, so
        // allCards can be changed during the loop.
        foreach (var card in allCards.FindAll(card => !listed.Contains((card.cardAction.Id, card.id))))
        {
            DebugLog?.Invoke($"Removing card {card}");
            card.Discard();
            allCards.Remove(card);
        }

        foreach (var (typeId, cardId) in listed)
        {
            if (GetCardById(cardId) is null && AddNewCard(typeId, cardId) is { } created)
            {
                DebugLog?.Invoke($"Creating new card {typeId}/{cardId}: {created}");
                created.MoveTo(Position.Out, this, 0, newFlippedValue: true, setNewFlippedValue: true);
            }
        }

        allCards.BringToFront(FindCards(listed.ConvertAll(card => card.cardId)));
        foreach (var card in allCards)
            card.DisableAllBorders(exceptForGreen: false);
    }

    private void ReadSeats(MatchState state)
    {
        foreach (var (playerId, coins, hand) in state.seats)
        {
            // A player id that has no seat on this board is skipped.
            if (!players.Remove(playerId, out var seat))
                continue;

            players.Add(playerId, seat);
            seat.DeSerialize(coins, hand);
        }
    }

    /// <summary>Whatever lies in a place whose section does not list it is out of play.</summary>
    private void RemoveUnlistedCards(MatchState state, bool fullRead)
    {
        HashSet<int> listed =
        [
            .. state.seats.SelectMany(seat => seat.hand),
            .. state.lanes.SelectMany(lane => lane.cards, (_, entry) => entry.cardId),
            .. state.offers,
            .. state.deck,
        ];
        foreach (var card in allCards)
        {
            // A lane that has been won lists no cards in its section, so absence proves nothing
            // there and its cards stay. Offers and deck are judged only on a full read, since
            // otherwise they were not read.
            var isStray = card.currentPosition switch
            {
                MatchPlayer or Lane { wonByPlayerId: 0 } => !listed.Contains(card.id),
                Offer or Deck => fullRead && !listed.Contains(card.id),
                _ => false,
            };
            if (isStray)
                card.MoveTo(Position.Out, this);
        }
    }

    private void ReadPhase(MatchState state)
    {
        // The text shows destroyed cards that have yet to act in their lanes; only the queue gives them away.
        foreach (var card in deploymentsToCompute.Where(card => card.cardAction.Activates == Card.EffectType.Destruction))
            card.position = card.isInPlay ? Position.Player : card.position;

        // After a gap in the connection the phase can be the same and yet the other player's.
        var formerPlayer = activePlayer;
        SetActivePlayer(GetMatchPlayer(state.header.activePlayerId));
        if (state.header.phase != currentActivePhase || activePlayer != formerPlayer)
            StartPhase(state.header.phase, phaseParameter: null);
        else
            RecalculateStrengths();

        currentPhaseController.CheckAllCardsForPossible();
        // The payload was checked against the controller of the text's phase, so that phase has to
        // be the current one by now.
        currentPhaseController.DeSerialize(state.phasePayload);

        foreach (var card in allCards.Where(card => card != selectedCard))
            card.GiveAllCoins(this);
    }
}
