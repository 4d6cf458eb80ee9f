using Kelvaro.Shared;

namespace Kelvaro.Server.Testing;

// Short cuts through matches. They go the way of real events, so clients see every move; the clock does not move.
public sealed partial class TestServer
{
    /// <summary>Starts a match between two signed-in players and answers its id. The negated id is the computer.</summary>
    public int StartMatch(int oneId, int otherId, string type = nameof(Match.MatchType.Normal))
    {
        var matchType = Enum.Parse<Match.MatchType>(type);
        return Use(backend => backend.Matches.Start((oneId, matchType), (otherId, matchType)).Id);
    }

    /// <summary>The referee of a running match, with the server's own board. Look, but do not touch.</summary>
    public MatchReferee Referee(int matchId) => Use(backend => backend.Matches.Find(matchId)!.Referee);

    /// <summary>Plays random moves for both sides until the condition holds or the match is over.</summary>
    public MatchReferee PlayUntil(int matchId, Func<MatchReferee, bool> condition)
    {
        var referee = Referee(matchId);
        while (!referee.IsOver && !condition(referee))
            Use(backend => PlayOnce(backend.Matches.Find(matchId)!));
        return referee;
    }

    public MatchReferee PlayToEnd(int matchId) => PlayUntil(matchId, _ => false);

    private static void PlayOnce(LiveMatch match)
    {
        var referee = match.Referee;
        var endOfWait = referee.Phase == Game.Phase.Score ? GameEvents.AnimationOver : GameEvents.NextPhase;
        if (referee.AwaitsDecision)
            match.PlayRandomMove(referee.ActivePlayerId);
        else
            match.Play(referee.ActivePlayerId, endOfWait, 0, 0);
    }
}
