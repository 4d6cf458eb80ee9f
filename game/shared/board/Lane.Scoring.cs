namespace Kelvaro.Shared;

public partial class Lane
{
    /// <summary>The cards that one side needs before the lane is resolved.</summary>
    public const int CardsToClose = 4;

    /// <summary>Each side's strength as last summed up.</summary>
    public Dictionary<int, int> sumStrength { get; } = [];

    /// <summary>Whether a face-up Bishop makes both sides count their face-down cards instead of their strength.</summary>
    public bool hasBishop { get; private set; }

    /// <summary>Whether the resolution is being shown. The show builds up the sums, so the rules leave them alone.</summary>
    public bool isResolving
    {
        get
        {
            var resolving = false;
            FrontendIsResolving(ref resolving);
            return resolving;
        }
    }

    public int GetStrength(int playerId) => sumStrength.GetValueOrDefault(playerId);

    /// <summary>By how much <paramref name="player"/> is ahead here; negative when behind.</summary>
    public int GetLead(MatchPlayer player) => GetStrength(player.playerId) - GetStrength(player.opponent.playerId);

    /// <summary>What one card adds to the sum of its side.</summary>
    public int GetContribution(Card card) =>
        hasBishop ? (card.isFlipped ? 1 : 0) : Math.Max(0, card.GetStrength() + card.strengthChange);

    public void UpdateStrength(bool force)
    {
        if (!force && isResolving)
            return;

        hasBishop = false;
        foreach (var side in cards.Values)
            hasBishop |= side.Exists(card => card is { cardAction: ScoreBishop, isFlipped: false });
        foreach (var (playerId, side) in cards)
            sumStrength[playerId] = side.Sum(GetContribution);
        FrontendUpdateStrength();
    }

    public bool HasDifferentStrengths()
    {
        UpdateStrength(force: true);
        var (first, second) = (GetStrength(cards.GetAt(0).Key), GetStrength(cards.GetAt(1).Key));
        game.DebugLog?.Invoke($"Do I have different strength? {first} != {second}");
        return first != second;
    }

    /// <summary>Whether a side is full and one side is the stronger.</summary>
    public bool IsReadyToClose()
    {
        var most = cards.Values.Max(side => side.Count);
        var closes = isResolving || (most >= CardsToClose && HasDifferentStrengths());
        game.DebugLog?.Invoke($"Lane {position} has max {most} cards. So {closes}");
        return closes;
    }

    /// <summary>Gives the castle to the side with the greater sum. A winner that the server has named meanwhile stands.</summary>
    public void ResolveWinner()
    {
        var (active, waiting) = (game.activePlayer.playerId, game.waitingPlayer.playerId);
        var lead = GetLead(game.activePlayer);
        if (wonByPlayerId == 0 && lead != 0)
            wonByPlayerId = lead > 0 ? active : waiting;

        game.DebugLog?.Invoke($"Lane {position} has {GetStrength(active)} vs {GetStrength(waiting)} won by {wonByPlayerId}");
        if (wonByPlayerId == 0)
            return;

        game.RefreshOpenLanes();
        RetireCards();
        FrontendMoveToWinner();
    }

    private void RetireCards()
    {
        foreach (var side in cards.Values)
        {
            retiredCards.AddRange(side);
            side.Clear();
        }
    }

    partial void FrontendIsResolving(ref bool resolving);

    partial void FrontendUpdateStrength();

    partial void FrontendMoveToWinner();
}
