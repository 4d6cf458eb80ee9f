namespace Kelvaro;

/// <summary>
/// The pages of the world ranking that the list has read, and the player at each rank that they gave. While the ranking
/// is read page by page, matches end and players move: a player whom a new page places leaves the place that an older
/// page gave them, and every rank stays the one that the server gave.
/// </summary>
public sealed class RankingPages
{
    public const int PageSize = 10;

    /// <summary>The player at each rank. A page read later overrules an earlier one.</summary>
    private readonly SortedDictionary<int, int> playerAtRank = [];

    private Dictionary<int, int> rankOfPlayer = [];
    private int firstRankingPageShown;
    private int lastRankingPageShown;
    private bool isLastPageFull;

    public int FirstPage => firstRankingPageShown;

    /// <summary>A last page that was short is asked for again, since it may have grown.</summary>
    public int NextPageDown => isLastPageFull ? lastRankingPageShown + 1 : lastRankingPageShown;

    /// <summary>The players in the order of their ranks.</summary>
    public IEnumerable<int> Players => playerAtRank.Values;

    public int? RankOf(int playerId) => rankOfPlayer.TryGetValue(playerId, out int rank) ? rank : null;

    /// <summary>Forgets what was read, and begins again with one page.</summary>
    public void Start(int page, List<int> ids)
    {
        playerAtRank.Clear();
        (firstRankingPageShown, lastRankingPageShown, isLastPageFull) = (page, page, ids.Count == PageSize);
        Show(page, ids);
    }

    /// <summary>Takes in the page above the first.</summary>
    public void Prepend(List<int> ids)
    {
        firstRankingPageShown--;
        Show(firstRankingPageShown, ids);
    }

    /// <summary>Takes in the page that <see cref="NextPageDown"/> named.</summary>
    public void Append(List<int> ids)
    {
        (lastRankingPageShown, isLastPageFull) = (NextPageDown, ids.Count == PageSize);
        Show(lastRankingPageShown, ids);
    }

    private void Show(int page, List<int> ids)
    {
        foreach (var (rank, id) in playerAtRank.ToList())
        {
            if ((rank > page * PageSize && rank <= (page + 1) * PageSize) || ids.Contains(id))
                playerAtRank.Remove(rank);
        }

        foreach (var (index, id) in ids.Index())
            playerAtRank[page * PageSize + index + 1] = id;
        rankOfPlayer = playerAtRank.ToDictionary(entry => entry.Value, entry => entry.Key);
    }
}
