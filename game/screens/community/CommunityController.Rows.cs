/*
 * Keeps one list of rows that the tabs fill in turn. ShowPlayers or a tab's own code sets
 * shownPlayerIds, filteredPlayerIds is the part of it that passes the search, and UpdateList makes
 * the rows match that part. A row outlives an update as long as its id stays listed. New rows come
 * from the current tab's template, so ClearDisplayedRows has to run before another tab fills the
 * list.
 */
namespace Kelvaro;

// The list that all three tabs share.
public sealed partial class CommunityController
{
    /// <summary>One for each tab.</summary>
    public List<CommunityRowController> rowTemplates = [];

    /// <summary>What each tab says while it has nobody to list.</summary>
    public List<SceneObject> emptyNotices = [];

    public SceneObject resultListWrapper = null!;
    public ScrollView resultScrollRect = null!;

    /// <summary>A rank that is highlighted whoever holds it.</summary>
    public int highlightedRank = -1;

    private readonly Dictionary<int, CommunityRowController> currentlyShownRows = [];
    private List<int> shownPlayerIds = [];
    private List<int> filteredPlayerIds = [];
    private int highlightedPlayerId = Nobody;
    /// <summary>
    /// Holds back the paging in OnFrame: after an update in frame 100, no further page is asked for
    /// before frame 131.
    /// </summary>
    private long lastUpdateListFrame;

    /// <summary>Narrows the list as the player types. The ranking is searched on the server instead.</summary>
    public void SearchTermChanged(string currentSearchTerm)
    {
        if (currentTab == Tab.Ranking)
            return;

        // A player whose name is still null matches only the empty term.
        filteredPlayerIds = shownPlayerIds.FindAll(id => currentSearchTerm == ""
            || Player.Get(id).name?.Contains(currentSearchTerm, StringComparison.OrdinalIgnoreCase) == true);
        UpdateList();
    }

    public void UpdateList()
    {
        lastUpdateListFrame = Time.FrameCount;
        foreach (int id in currentlyShownRows.Keys.Except(filteredPlayerIds).ToList())
        {
            currentlyShownRows[id].SceneObject.DestroyNow();
            currentlyShownRows.Remove(id);
        }

        foreach (var (index, id) in filteredPlayerIds.Index())
            ShowRow(id, index);

        ShowEmptyNotice(filteredPlayerIds.Count == 0);
        UpdateOnlinePlayers();
        UpdateRunningMatches();
    }

    public void ClearDisplayedRows()
    {
        resultListWrapper.DestroyChildren();
        // Emptied along with the objects, or ShowRow would find and reuse a destroyed row.
        currentlyShownRows.Clear();
        (shownPlayerIds, filteredPlayerIds) = ([], []);
        ShowEmptyNotice(false);
    }

    private void ShowPlayers(IEnumerable<int> playerIds)
    {
        shownPlayerIds = [.. playerIds];
        filteredPlayerIds = [.. shownPlayerIds];
        UpdateList();
    }

    private void ShowRow(int id, int index)
    {
        if (!currentlyShownRows.TryGetValue(id, out var row))
            row = currentlyShownRows[id] = rowTemplates[(int)currentTab].Clone(resultListWrapper);

        // Outside the ranking, and for an id that no page has placed, this is -1. The test for
        // rank > 0 below keeps that from matching a highlightedRank that is -1 as well.
        int rank = (currentTab == Tab.Ranking ? rankingPages.RankOf(id) : null) ?? CommunityRowController.NoRank;
        row.SetPlayerId(id, rank);
        if (currentTab == Tab.Clan && chatLinesInChat.GetValueOrDefault(id) is [.., var lastLine])
            row.SetChatLine(lastLine);
        row.SetHighlighted(id == highlightedPlayerId || (rank > 0 && rank == highlightedRank));
        row.SceneObject.SiblingIndex = index;
    }

    private void ShowEmptyNotice(bool isEmpty)
    {
        foreach (var (tab, notice) in emptyNotices.Index())
            notice.Active = isEmpty && tab == (int)currentTab;
    }
}
