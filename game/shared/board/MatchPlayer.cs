namespace Kelvaro.Shared;

/// <summary>One of the two seats at the board, with its coins and its hand.</summary>
public partial class MatchPlayer : HasCoins, IHasCards
{
    /// <summary>Privileges that face-up cards grant their owner.</summary>
    [Flags]
    public enum StatusFlag
    {
        FortuneTeller = 1,
        Bard = 2,
        SecondBard = 4,
    }

    private StatusFlag activeStatusFlags;

    public Game game { get; set; } = null!;

    /// <summary>Positive for a person, negative for the computer.</summary>
    public int playerId { get; set; }

    /// <summary>The coins taken at the start of each own turn.</summary>
    public int income => 3;

    /// <summary>The hand, in order of arrival.</summary>
    public List<Card> cards { get; } = [];

    public MatchPlayer opponent => game.activePlayer == this ? game.waitingPlayer : game.activePlayer;

    /// <summary>The castles that this player holds.</summary>
    public int alreadyScoredLanes => game.allLanes.Count(lane => lane.wonByPlayerId == playerId);

    /// <summary>What the opponent pays on top of this player's bids.</summary>
    public int surcharge => (HasStatus(StatusFlag.Bard) ? 1 : 0) + (HasStatus(StatusFlag.SecondBard) ? 1 : 0);

    public void AddCard(Card card)
    {
        card.ownerPlayer = this;
        card.strengthChange = 0;
        cards.Add(card);
    }

    public Card RemoveCard(Card card)
    {
        cards.Remove(card);
        return card;
    }

    public void SetActivePlayer(int activePlayerId) => FrontendSetActive(activePlayerId == playerId);

    public void ResetStatusFlags() => activeStatusFlags = 0;

    public void SetStatus(StatusFlag flag) => activeStatusFlags |= flag;

    public bool HasStatus(StatusFlag flag) => (activeStatusFlags & flag) != 0;

    /// <summary>Readies the seat for a new match.</summary>
    public void Reset()
    {
        ResetStatusFlags();
        FrontendReset();
        GiveAllCoins(game);
    }

    public override string ToString() => $"Player {playerId}";

    partial void FrontendSetActive(bool isActivePlayer);

    partial void FrontendReset();
}
