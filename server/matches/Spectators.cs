using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>What is on a client's board: a live match to watch, a replay, or its own match to return to.</summary>
public sealed class Spectators(Backend backend)
{
    private readonly Dictionary<Session, Replay> replays = [];

    // Match ids are the groups of live matches, so replays count downwards.
    private int lastReplayGroup;

    public Replay? ReplayOn(Session session) => replays.GetValueOrDefault(session);

    public void Watch(Session session, int matchId)
    {
        var match = backend.Matches.Find(matchId) ?? throw new Refusal("UnknownMatch");
        ReturnToMenu(session);
        session.GroupId = matchId;
        match.ShowViewers();
        session.Push(Parcel.Of(match.ToRecord()));
    }

    public void StartReplay(Session session, int matchId)
    {
        var terms = backend.MatchStore.FindTerms(matchId, isEnded: true) ?? throw new Refusal("UnknownMatch");
        ReturnToMenu(session);
        session.GroupId = --lastReplayGroup;
        replays[session] = new(backend, new(backend.Clients, session.GroupId), matchId, terms);
    }

    /// <summary>The record behind a fetch. A player who fetches their own match is returning to it.</summary>
    public MatchDTO? Fetch(Session session, int matchId)
    {
        if (ReplayOn(session) is { } replay && replay.MatchId == matchId)
            return replay.ToRecord();

        var match = backend.Matches.Find(matchId);
        if (match?.IsPlayedBy(session.PlayerId) == true)
            session.GroupId = matchId;
        return match?.ToRecord();
    }

    /// <summary>A client that still has its open match in the cache does not fetch it, so it is brought back unasked.</summary>
    public void ExpectReturn(Session session)
    {
        if (backend.Accounts[session.PlayerId].OpenMatchId is not (> 0 and var matchId))
            return;

        backend.Gate.After(Tuning.WaitForReturn, () =>
        {
            if (session.GroupId == 0 && backend.Matches.Find(matchId)?.IsPlayedBy(session.PlayerId) == true)
                session.Push(Parcel.Of(Fetch(session, matchId)!));
        });
    }

    /// <summary>Precedes whatever can only be asked for from the menu, and by someone who has no match to finish.</summary>
    public void ReturnToMenu(Session session)
    {
        Refusal.Unless(backend.Accounts[session.PlayerId].OpenMatchId == 0, "AlreadyInMatch");
        Leave(session);
    }

    public void Leave(Session session)
    {
        if (session.GroupId == 0)
            return;

        var match = backend.Matches.Find(session.GroupId);
        session.GroupId = 0;
        match?.ShowViewers();
        if (replays.Remove(session, out var replay))
            replay.Dispose();
        if (session.IsSignedIn)
            session.Push(backend.Matches.List.For(session));
    }

    /// <summary>Sends whoever is still looking at a finished match back to the menu.</summary>
    public void Dismiss(Audience audience)
    {
        FrontendAPI.GameStateController.ExitGame(FrontendAPI.Target.Group, audience.GroupId);
        audience.Sessions.ForEach(Leave);
    }
}
