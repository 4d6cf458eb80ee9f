using Kelvaro.Shared;

namespace Kelvaro.Server;

/// <summary>
/// Finding, playing, watching and replaying matches. Watchers and the tutorial send game events too, and an honest click may
/// come too late, so a move that does not count is passed over without an error.
/// </summary>
internal sealed class MatchController(Matches matches, Matchmaker matchmaker, Spectators spectators)
{
    public void StartSearchForOpponent(Session session, Match.MatchType matchType)
    {
        spectators.ReturnToMenu(session);
        matchmaker.Begin(session.PlayerId, matchType);
    }

    public void StopSearchForOpponent(Session session) => matchmaker.Cancel(session.PlayerId);

    public void StartHotSeat(Session session)
    {
        spectators.ReturnToMenu(session);
        matches.StartAgainstComputer(session.PlayerId, Match.MatchType.AiPractice);
    }

    public void GameEvent(Session session, int matchId, string name, int param1, int param2, string serializedState)
    {
        if (matches.PlayedOn(session) is { } match && match.Id == matchId)
            match.Play(session.PlayerId, name, param1, param2);
        else if (name == GameEvents.AnimationOver && spectators.ReplayOn(session) is { } replay && replay.MatchId == matchId)
            replay.AnimationOver();
    }

    public void DoRandomMove(Session session, bool autoForwardToNext) =>
        matches.PlayedOn(session)?.PlayRandomMove(session.PlayerId);

    public void DisableTimer(Session session) => matches.PlayedOn(session)?.DisableTimer();

    /// <summary>The board's one way out, for players and watchers alike.</summary>
    public void GiveUp(Session session)
    {
        if (matches.PlayedOn(session) is { } match)
            match.GiveUp(session.PlayerId);
        else
            spectators.Leave(session);
    }

    public string? GetGameState(Session session) => spectators.ReplayOn(session)?.ToRecord().currentState
        ?? matches.Find(session.GroupId)?.Referee.State
        ?? throw new Refusal("UnknownMatch");

    public int WatchMatch(Session session, int matchId)
    {
        spectators.Watch(session, matchId);
        return matchId;
    }

    public int ReplayMatch(Session session, int matchId)
    {
        spectators.StartReplay(session, matchId);
        return matchId;
    }

    public void ReplayPause(Session session) => spectators.ReplayOn(session)?.TogglePause();

    public void PreviousMove(Session session) => spectators.ReplayOn(session)?.StepBack();
}
