/*
 * Keeps the terms of a match as one JSON value that is rewritten whole, and its events as numbered
 * rows that are only added, so that a match can be rebuilt by playing them again.
 */
using System.Text.Json;

namespace Kelvaro.Server;

/// <summary>Matches in the database, each as its terms and its events.</summary>
public sealed class MatchStore(Database database)
{
    public int Create(MatchTerms terms) => database.Find<int>(
        "INSERT INTO matches (terms) VALUES (@json) RETURNING id", new { json = JsonSerializer.Serialize(terms) });

    public void Update(int matchId, MatchTerms terms) => database.Execute(
        "UPDATE matches SET terms = @json WHERE id = @matchId", new { matchId, json = JsonSerializer.Serialize(terms) });

    /// <summary>
    /// The number is the event's index from 0. The values rely on the table's column order, as no
    /// columns are named.
    /// </summary>
    public void Append(int matchId, int number, MatchEvent played) => database.Execute(
        "INSERT INTO matchEvents VALUES (@matchId, @number, @PlayerId, @Action, @Param1, @Param2)",
        new { matchId, number, played.PlayerId, played.Action, played.Param1, played.Param2 });

    /// <summary>
    /// The rows stay, so an ended match can still be read.
    /// </summary>
    public void MarkEnded(int matchId) => database.Execute("UPDATE matches SET isEnded = 1 WHERE id = @matchId", new { matchId });

    public List<int> RunningIds() => database.Query<int>("SELECT id FROM matches WHERE isEnded = 0");

    /// <summary>
    /// Null when the id is unknown or the match is in the other state; Matches.Load then resumes
    /// nothing.
    /// </summary>
    public MatchTerms? FindTerms(int matchId, bool isEnded) => database
        .Query<string>("SELECT terms FROM matches WHERE id = @matchId AND isEnded = @isEnded", new { matchId, isEnded })
        .Select(json => JsonSerializer.Deserialize<MatchTerms>(json))
        .FirstOrDefault();

    /// <summary>
    /// The order matters, because the referee replays the events in sequence.
    /// </summary>
    public List<MatchEvent> EventsOf(int matchId) => database
        .Query<(int PlayerId, string Action, int Param1, int Param2)>(
            "SELECT playerId, action, param1, param2 FROM matchEvents WHERE matchId = @matchId ORDER BY number", new { matchId })
        .ConvertAll(row => new MatchEvent(row.PlayerId, row.Action, row.Param1, row.Param2));
}
