/*
 * Fills the shared list from the account's tags and orders its rows. ShowTagged collects the ids,
 * lets SearchTermChanged filter them and build the rows, and then has SortTaggedRows move the rows
 * without rebuilding them. A change of the tags or of the sort option comes in through
 * RefreshTagged, which does nothing on the other tabs.
 */
namespace Kelvaro;

// The tagged players, in the order that the sort popup names.
public sealed partial class CommunityController
{
    private enum SortOption { LastInteraction, Elo, Online, Name }

    private static IEnumerable<TaggedPlayer> tags => shell.taggedPlayers ?? [];

    private void OnTagsChanged()
    {
        Log.Info($"Tagged players: {tags.Count()}");
        RefreshTagged();
        UpdateRunningMatches();
    }

    private void RefreshTagged()
    {
        if (currentTab == Tab.Tagged)
            ShowTagged();
    }

    private void ShowTagged()
    {
        shownPlayerIds = [.. tags.Select(tag => tag.taggedPlayerId)];
        SearchTermChanged(searchInput.Text);
        // UpdateList has just put the rows in the order of the tags, so the chosen order has to be
        // applied after it.
        SortTaggedRows();

        // Names and ratings may still be on their way.
        foreach (var row in currentlyShownRows.Values.Where(row => !row.player.isFilled))
            row.player.ObserveOnce(SortTaggedRows);
    }

    private void SortTaggedRows()
    {
        // An observer set by ShowTagged may call this after the player has left the tab.
        if (currentTab != Tab.Tagged)
            return;

        // A search leaves some tags without a row, and RowOf would throw for those.
        var listed = tags.Where(tag => currentlyShownRows.ContainsKey(tag.taggedPlayerId));
        var sorted = (SortOption)sortPanel.selectedOption switch
        {
            SortOption.Elo => listed.OrderByDescending(tag => RowOf(tag).player.elo),
            SortOption.Online => listed.OrderByDescending(tag => onlinePlayers.Includes(tag.taggedPlayerId)),
            SortOption.Name => listed.OrderBy(tag => RowOf(tag).player.name, StringComparer.CurrentCultureIgnoreCase),
            _ => listed.OrderByDescending(tag => tag.lastInteraction),
        };
        foreach (var (index, tag) in sorted.Index())
            RowOf(tag).SceneObject.SiblingIndex = index;

        CommunityRowController RowOf(TaggedPlayer tag) => currentlyShownRows[tag.taggedPlayerId];
    }
}
