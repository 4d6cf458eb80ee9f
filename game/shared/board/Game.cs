namespace Kelvaro.Shared;

/// <summary>
/// The match board: two players, three lanes, four offers, the draw pile, and every card and coin. The board is itself the
/// common supply of coins and the place of the cards that are out of play.
/// </summary>
public partial class Game : HasCoins, IHasCards
{
    public const int CoinCount = 200;
    public const int OfferCount = 4;

    public Role role { get; set; }

    /// <summary>One bit for each <see cref="Flag"/>.</summary>
    public int flags { get; set; }

    /// <summary>Where the rules say what they do. Without it, no line is even put together.</summary>
    public Action<string>? DebugLog { get; set; }

    /// <summary>The two seats by player id, in the order of the state text.</summary>
    public OrderedDictionary<int, MatchPlayer> players { get; } = [];

    /// <summary>Every lane, in position order.</summary>
    public List<Lane> allLanes { get; set; } = [];

    /// <summary>The lanes that are still fought over.</summary>
    public IReadOnlyList<Lane> lanes { get; private set; } = [];

    public List<Offer> offers { get; set; } = [];

    public Deck deckHandler { get; set; } = null!;

    /// <summary>Every card of the match, in creation order.</summary>
    public List<Card> allCards { get; } = [];

    public List<Coin> allCoins { get; } = [];

    /// <summary>The cards that are out of play.</summary>
    public List<Card> cards { get; } = [];

    /// <summary>Whether the rules move cards and coins of their own accord, rather than as a server says.</summary>
    public bool decidesMoves => role != Role.Mirror && !duringDeserialization;

    /// <summary>Seconds since the program started, for the log; 0 where nobody keeps the time.</summary>
    public float RealTimeSinceStartup
    {
        get
        {
            float seconds = 0;
            FrontendRealTime(ref seconds);
            return seconds;
        }
    }

    public void SetFlag(Flag flag) => flags |= 1 << (int)flag;

    public bool HasFlag(Flag flag) => (flags & (1 << (int)flag)) != 0;

    public Card? GetCardById(int id)
    {
        foreach (var card in allCards)
        {
            if (card.id == id)
                return card;
        }

        return null;
    }

    /// <summary>The first card of a card type.</summary>
    public Card? GetCardByActionId(int id) => allCards.Find(card => card.cardAction.Id == id);

    public MatchPlayer? GetMatchPlayer(int playerId) => players.GetValueOrDefault(playerId);

    public Lane? GetLaneById(int id) => allLanes.Find(lane => (int)lane.position == id);

    public void AddCard(Card card) => cards.Add(card);

    public Card RemoveCard(Card card)
    {
        cards.Remove(card);
        return card;
    }

    /// <summary>Plays the rest of the match without that lane.</summary>
    public void TotallyRemoveLane(Lane.Position pos)
    {
        GetLaneById((int)pos)?.SetRemoved(true);
        RefreshOpenLanes();
    }

    public override string ToString() => "Board";

    internal void RefreshOpenLanes() => lanes = allLanes.FindAll(lane => lane.isOpen);

    partial void FrontendRealTime(ref float seconds);
}
