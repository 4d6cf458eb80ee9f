/*
 * Keeps the community rows and the match indicator in step with who is online and who is playing.
 * Both updates also cover the search popup's row, which is why that popup calls them after a hit.
 */
namespace Kelvaro;

// Who is online and who is playing.
public sealed partial class CommunityController
{
    /// <summary>Shown while a tagged player is in a match.</summary>
    public SceneObject runningMatchIndicator = null!;

    private OnlinePlayers onlinePlayers = null!;
    private float? oldPersonalElo;

    /// <summary>The rows of the list, and the one that the search popup has found.</summary>
    private IEnumerable<CommunityRowController> allRows => currentlyShownRows.Values.Append(addPlayerPanel.resultRowCtrl);

    public void UpdateOnlinePlayers()
    {
        // The first call only remembers the rating, as there is nothing to compare it with yet.
        bool ratingChanged = oldPersonalElo is { } old && old != shell.player.elo;
        oldPersonalElo = shell.player.elo;
        if (ratingChanged && currentTab == Tab.Ranking)
        {
            ClearDisplayedRows();
            SetTab((int)Tab.Ranking);
        }

        int? challengerId = MainMenuController.instance?.challengePopupController.otherPlayerId;
        foreach (var row in allRows.Where(row => row.playerId > 0))
        {
            bool isOnline = onlinePlayers.Includes(row.playerId);
            bool isAvailable = isOnline && shell.player.currentOpenGame == 0 && row.player.currentOpenGame >= 0;
            // The last challenger's row stays open to a challenge even when the usual conditions
            // fail.
            row.SetPresence(isOnline, canBeChallenged: isAvailable || row.playerId == challengerId);
        }
    }

    public void UpdateRunningMatches()
    {
        // A player listed in several matches keeps the last one; a row whose player is in none
        // gets 0.
        Dictionary<int, int> matchOfPlayer = [];
        foreach (var match in shell.runningMatches ?? [])
            match.playerIds?.ForEach(id => matchOfPlayer[id] = match.id);

        runningMatchIndicator.Active = tags.Any(tag => matchOfPlayer.ContainsKey(tag.taggedPlayerId));
        foreach (var row in allRows)
            row.SetInMatch(matchOfPlayer.GetValueOrDefault(row.playerId));
    }
}
