using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>What is stored about a match beside its events. From the two, the match can be played again at any time.</summary>
/// <param name="Types">What the match is to each seat: a contest player may well meet someone in a normal search.</param>
public sealed record MatchTerms(MatchSetup Setup, Match.MatchType[] Types, double StartTime)
{
    /// <summary>Per seat, the turns in a row in which time ran out, by their numbers.</summary>
    public HashSet<int>[] SkippedTurns { get; init; } = [[], []];

    public List<int> PlayerIds() => [Setup.First.PlayerId, Setup.Second.PlayerId];

    /// <summary>The players who are not the computer.</summary>
    public List<int> People() => PlayerIds().FindAll(playerId => playerId > 0);

    /// <summary>0 or 1, or -1 for someone who is not playing.</summary>
    public int SeatOf(int playerId) => PlayerIds().IndexOf(playerId);

    /// <summary>The part of the match record that is the same for a live match and its replay.</summary>
    public MatchDTO ToRecord(int matchId, MatchReferee referee, string initialState, double now) => new()
    {
        id = matchId,
        playerIds = PlayerIds(),
        matchTypeForPlayer = [.. Types],
        matchStartTime = StartTime,
        currentTime = now,
        initialState = initialState,
        currentState = referee.State,
        messageSerialNumber = referee.Events.Count,
        nextStateId = referee.Events.Count + 1,
        movePlayerId = referee.ActivePlayerId,
        timeAccount = [0, 0],
        skippedTurnStreak = [.. SkippedTurns.Select(turns => turns.Count)],
        isEnded = referee.IsOver,
        winnerPlayerId = referee.WinnerId,
    };
}
