using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>What is stored about a match beside its events. From the two, the match can be played again at any time.</summary>
/// <param name="Types">What the match is to each seat: a contest player may well meet someone in a normal search.</param>
public sealed record MatchTerms(MatchSetup Setup, Match.MatchType[] Types, double StartTime)
{
    /// <summary>Per seat, the turns in a row in which time ran out, by their numbers.</summary>
    public HashSet<int>[] SkippedTurns { get; init; } = [[], []];

    /// <summary>
    /// In a match against the computer, its opponent's record as the match began, from which its looks are drawn. Matches
    /// stored before this was kept have none.
    /// </summary>
    public ComputerLooks? Computer { get; init; }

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

/// <summary>The figures of the computer's opponent that the computer's name, face, rating and level are drawn from.</summary>
public sealed record ComputerLooks(float Elo, int Wins, int Losses, int FriendlyGames, int Xp)
{
    public static ComputerLooks Against(Account person) =>
        new(person.Elo, person.Wins, person.Losses, person.FriendlyGames, person.Xp);

    /// <summary>The record that clients draw the computer of that match from, under the negated match id.</summary>
    public PlayerDTO ToRecord(int matchId)
    {
        var level = Balancing.GetLevelForXP(Xp);
        return new()
        {
            playerId = -matchId,
            name = "",
            authName = "",
            country = "",
            elo = Elo,
            xp = Xp,
            level = level,
            nextLevelXp = Balancing.GetXpForLevel(level + 1) - Xp,
            gameWins = Wins,
            gameLosses = Losses,
            friendlyGames = FriendlyGames,
        };
    }
}
