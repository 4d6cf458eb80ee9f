namespace Kelvaro.Shared;

/// <summary>One of the three lanes, each with a side for either player's cards and a castle for the stronger one.</summary>
public partial class Lane : IHasCards
{
    /// <summary>Where the lane lies on the table; also its id.</summary>
    public enum Position
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    public Game game { get; set; } = null!;

    public Position position { get; set; }

    /// <summary>The id of the player who took the castle; 0 while nobody has.</summary>
    public int wonByPlayerId { get; private set; }

    /// <summary>Whether the match is played without this lane.</summary>
    public bool isRemoved { get; private set; }

    public bool isOpen => wonByPlayerId == 0 && !isRemoved;

    /// <summary>
    /// Each player's cards in playing order. The sides follow the order of <see cref="Game.players"/> on every board,
    /// because some abilities depend on which side is counted first.
    /// </summary>
    public OrderedDictionary<int, List<Card>> cards { get; } = [];

    /// <summary>The cards that lay here when the castle was taken. They stay on the table but no longer count.</summary>
    public List<Card> retiredCards { get; } = [];

    public List<Card> GetCards(int playerId) => cards.GetValueOrDefault(playerId) ?? [];

    public List<Card> GetAllCards() => [.. cards.Values.SelectMany(side => side)];

    public void AddCard(Card card)
    {
        game.DebugLog?.Invoke($"Added {card} from {this}");
        card.lastLane = this;
        cards[card.ownerPlayerId].Add(card);
        UpdateStrength(force: false);
    }

    public Card RemoveCard(Card card)
    {
        retiredCards.Remove(card);
        foreach (var side in cards.Values)
        {
            var slot = side.IndexOf(card);
            if (slot < 0)
                continue;

            side.RemoveAt(slot);
            for (; slot < side.Count; slot++)
                side[slot].Shift();
        }

        game.DebugLog?.Invoke($"Removed {card} from {this}");
        UpdateStrength(force: false);
        return card;
    }

    /// <summary>Shows or hides the marker of the next free slot: the bottom side's or, inverted, the top side's.</summary>
    public void SetVisibleState(bool lanesAreSelectable, bool invert) => FrontendSetVisibleState(lanesAreSelectable, invert);

    public override string ToString() => $"Lane {position}";

    /// <summary>Opens the emptied lane for a new match.</summary>
    internal void Reset()
    {
        game.DebugLog?.Invoke($"Resetting {this}");
        cards.Clear();
        sumStrength.Clear();
        wonByPlayerId = 0;
        OrderSides();
        SetRemoved(false);
        UpdateStrength(force: true);
        FrontendMoveToWinner();
    }

    internal void SetRemoved(bool removed)
    {
        isRemoved = removed;
        FrontendSetRemoved(removed);
    }

    internal void OrderSides()
    {
        foreach (var playerId in game.players.Keys)
            cards.Add(playerId, cards.Remove(playerId, out var side) ? side : []);
    }

    partial void FrontendSetVisibleState(bool lanesAreSelectable, bool invert);

    partial void FrontendSetRemoved(bool removed);
}
