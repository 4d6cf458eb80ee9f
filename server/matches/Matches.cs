using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>The running matches, from their start or resumption to their result.</summary>
public sealed class Matches(Backend backend)
{
    private readonly Dictionary<int, LiveMatch> running = [];
    private readonly Random chance = backend.Options.Seed is { } seed ? new(seed) : new();

    public MatchList List => field ??= new(backend.Clients, running.Values);

    public LiveMatch? Find(int matchId) => running.GetValueOrDefault(matchId);

    /// <summary>The match that this client is playing. One that only watches, or is in the tutorial, has none.</summary>
    public LiveMatch? PlayedOn(Session session) =>
        Find(session.GroupId) is { } match && match.IsPlayedBy(session.PlayerId) ? match : null;

    /// <summary>Whether a match may open on this player's screen now. A board whose match is over holds nobody.</summary>
    public bool IsFree(int playerId) => backend.Clients.IsOnline(playerId)
        && backend.Clients.Of(playerId).All(session => session.GroupId == 0 || IsFinished(session.GroupId))
        && backend.Accounts[playerId].OpenMatchId == 0;


    /// <summary>The computer plays with its opponent's deck, under the negated id.</summary>
    public LiveMatch StartAgainstComputer(int playerId, Match.MatchType type) => Start((playerId, type), (-playerId, type));

    public LiveMatch Start(params (int PlayerId, Match.MatchType Type)[] entrants)
    {
        chance.Shuffle(entrants);
        var setup = new MatchSetup(chance.Next(), Seat(entrants[0].PlayerId), Seat(entrants[1].PlayerId));
        var terms = new MatchTerms(setup, [entrants[0].Type, entrants[1].Type], backend.Options.Clock.ExactTimestamp);
        Refusal.Unless(terms.People().TrueForAll(IsFree), "AlreadyInMatch");

        var id = backend.MatchStore.Create(terms);
        backend.Gate.OnRollback(() => Load(id));
        var match = running[id] = new(backend, id, terms, []);
        foreach (var playerId in terms.People())
        {
            backend.Matchmaker.Cancel(playerId);
            backend.Challenges.Withdraw(playerId);
            backend.Accounts.Change(playerId, account => account.OpenMatchId = id);
            backend.Clients.Of(playerId).ToList().ForEach(session => session.GroupId = id);
        }

        match.Audience.Show([], match.ToRecord());
        FrontendAPI.MainMenuController.MatchFound(id, FrontendAPI.Target.Group, id);
        List.Publish(match, CollectionDTO.Operation.Add);
        backend.Options.Log.Information("Match {Match} began between {Players}", id, terms.PlayerIds());
        return match;
    }

    /// <summary>Takes a match as the database has it, with a full time limit for the move that is due.</summary>
    public void Load(int matchId)
    {
        if (running.Remove(matchId, out var stale))
            stale.Dispose();

        if (backend.MatchStore.FindTerms(matchId, isEnded: false) is not { } terms)
            return;

        var events = backend.MatchStore.EventsOf(matchId);
        try
        {
            running[matchId] = new(backend, matchId, terms, events);
        }
        catch (Exception failure)
        {
            // Its players would otherwise be bound to it for good.
            backend.Options.Log.Warning(failure, "Match {Match} cannot be resumed and ends without a result", matchId);
            backend.MatchStore.MarkEnded(matchId);
            terms.People().ForEach(playerId => backend.Accounts.Change(playerId, account => account.OpenMatchId = 0));
            backend.Spectators.Dismiss(new(backend.Clients, matchId));
        }
    }

    public void Finish(LiveMatch match)
    {
        running.Remove(match.Id);
        backend.MatchStore.MarkEnded(match.Id);
        backend.Results.Award(match);
        List.Publish(match, CollectionDTO.Operation.Remove);

        foreach (var session in match.Audience.Sessions.Where(session => match.IsPlayedBy(session.PlayerId)))
        {
            backend.Spectators.Leave(session);
            backend.Gate.OnRollback(() => session.GroupId = match.Id);
        }

        // Whoever watches stays to see who won, and leaves when they like.
        backend.Options.Log.Information("Match {Match} was won by {Player}", match.Id, match.Referee.WinnerId);
    }

    // Replays count downwards from 0, and a board stays on a live match's group after its end.
    private bool IsFinished(int groupId) => groupId > 0 && Find(groupId) is null;

    private MatchSeat Seat(int playerId) => new(playerId, backend.Accounts[Math.Abs(playerId)].Deck);
}
