using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>The players' finished matches and contests, newest first.</summary>
public sealed class History(Database database, Clients clients, TimeProvider clock)
{
    private const int EntriesShown = 100;
    private const string WithTaggedId = "0";
    private const string OwnId = "1";

    /// <summary>A player's own entries, or those together with the entries of everyone the player has tagged.</summary>
    public Parcel Of(int playerId, bool withTagged) =>
        Parcel.Collection(withTagged ? WithTaggedId : OwnId, Entries(playerId, withTagged));

    /// <param name="loss">How the match was lost, should this player have lost it.</param>
    public void AddMatch(
        int playerId, int matchId, int opponentId, string opponentName, bool didWin, int castlesWon, int castlesLost,
        EventLog.GameResult loss = EventLog.GameResult.Lost)
    {
        var result = didWin ? EventLog.GameResult.Won : loss;
        Add(playerId, EventLog.Type.Game, opponentName, matchId, opponentId, (int)result, castlesWon, castlesLost);
    }

    public void AddContest(int playerId, ContestDTO contest, int wins, int place) =>
        Add(playerId, EventLog.Type.Contest, contest.title, contest.id, wins, 0, place, 0);

    /// <summary>Refreshes the history for those of these players who have looked at it.</summary>
    public void PublishTo(HashSet<int> playerIds)
    {
        foreach (var id in (string[])[WithTaggedId, OwnId])
        {
            clients.Publish(
                Parcel.CollectionId<EventLogDTO>(id),
                viewer => playerIds.Contains(viewer.PlayerId) ? Of(viewer.PlayerId, id == WithTaggedId) : null);
        }
    }

    private List<EventLogDTO> Entries(int playerId, bool withTagged) => database.Query<EventLogDTO>(
        """
        SELECT *, type AS typeEnum FROM history
        WHERE playerId IN (SELECT @playerId UNION SELECT taggedPlayerId FROM tags WHERE playerId = @playerId AND @withTagged)
        ORDER BY id DESC LIMIT @EntriesShown
        """,
        new { playerId, withTagged, EntriesShown });

    private void Add(int playerId, EventLog.Type type, string? name, int data, int data2, int data3, int data4, int data5)
    {
        database.Execute(
            "INSERT INTO history VALUES (NULL, @playerId, @type, @now, @name, @data, @data2, @data3, @data4, @data5)",
            new { playerId, type, now = clock.Timestamp, name, data, data2, data3, data4, data5 });
        var taggers = database.Query<int>("SELECT playerId FROM tags WHERE taggedPlayerId = @playerId", new { playerId });
        PublishTo([playerId, .. taggers]);
    }
}
