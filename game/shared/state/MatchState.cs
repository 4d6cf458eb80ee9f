/*
 * Parses a state text into typed sections and checks them against a given board. The constructor
 * does the work: StateText.Read splits the text, the section count is compared with the board, and
 * Take then hands out the sections in written order. A failed check throws FormatException, which
 * Game.DeSerialize catches.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kelvaro.Shared;

/// <summary>A state text that has been taken apart and checked, so that applying it cannot fail half-way.</summary>
internal sealed class MatchState
{
    private const int MaxCards = 500;
    private const int MaxCoins = 2 * Game.CoinCount;
    /// <summary>
    /// Cards, header and player list. Two more sections come at the end: deck and phase payload.
    /// With 2 players, 3 lanes and 4 offers, 3 + 2 + 3 + 4 + 2 = 14 sections are expected.
    /// </summary>
    private const int LeadingSections = 3;

    private readonly List<List<int>> sections;
    private int sectionsTaken;

    /// <exception cref="FormatException">The text is damaged, or does not fit the board.</exception>
    public MatchState(string text, Game board)
    {
        sections = StateText.Read(text);
        var expected = LeadingSections + board.players.Count + board.allLanes.Count + board.offers.Count + 2;
        Require(sections.Count == expected, "sections are missing or left over");

        cards = ReadCards(Take());
        header = new Game.GameStateSerialize(Take());
        var playerIds = Take();
        // The first number is the player count: for two players with ids 17 and 23 the section
        // reads 2,17,23.
        Require(playerIds.Count == board.players.Count + 1 && playerIds[0] == board.players.Count, "the players do not add up");
        seats = [.. playerIds.Skip(1).Select(playerId => ReadSeat(playerId, Take()))];
        lanes = [.. board.allLanes.Select(_ => new LaneState(Take(), seats.Count))];
        offers = [.. board.offers.Select(_ => Take() is [var id] ? id : throw new FormatException("an offer is damaged"))];
        deck = Take();
        phasePayload = Take();
        Require(board.phaseControllers[header.phase].CanDeSerialize(phasePayload), "the phase's section is damaged");
    }

    public List<(int typeId, int cardId)> cards { get; }

    public Game.GameStateSerialize header { get; }

    public List<(int playerId, int coins, List<int> hand)> seats { get; }

    public List<LaneState> lanes { get; }

    /// <summary>The card on each slot; 0 for none.</summary>
    public List<int> offers { get; }

    public List<int> deck { get; }

    public List<int> phasePayload { get; }

    public static bool IsCoinAmount(int amount) => amount is >= 0 and <= MaxCoins;

    public static void Require([DoesNotReturnIf(false)] bool condition, string fault)
    {
        if (!condition)
            throw new FormatException(fault);
    }

    /// <summary>
    /// Has no bounds check of its own; it relies on the constructor comparing the section count
    /// first.
    /// </summary>
    private List<int> Take() => sections[sectionsTaken++];

    private static List<(int typeId, int cardId)> ReadCards(List<int> section)
    {
        Require(section.Count % 2 == 0 && section.Count / 2 <= MaxCards, "the card list has an impossible length");
        List<(int typeId, int cardId)> cards = [.. section.Chunk(2).Select(pair => (pair[0], pair[1]))];
        HashSet<int> ids = [];
        Require(cards.TrueForAll(card => CardCatalogue.Contains(card.typeId)), "a card type is unknown");
        // Add returns false for an id already in the set, so a duplicate fails the check.
        Require(cards.TrueForAll(card => card.cardId > 0 && ids.Add(card.cardId)), "a card id is invalid or taken");
        return cards;
    }

    private static (int, int, List<int>) ReadSeat(int playerId, List<int> section)
    {
        // Hand ids are not checked here; Game.FindCards later skips those that name no card.
        Require(section.Count > 0 && IsCoinAmount(section[0]), "a player's coins are missing or absurd");
        return (playerId, section[0], section[1..]);
    }
}
