using Kelvaro.Shared;
using QZFramework.Shared;
using static QZFramework.Shared.FrontendAPI.Target;

namespace Kelvaro.Server;

/// <summary>A match in progress: it puts events to the referee, stores those accepted and shows what came of them.</summary>
public sealed partial class LiveMatch : IDisposable
{
    private const int Seats = 2;

    private readonly Backend backend;
    private readonly string initialState;
    private int storedEvents;

    public LiveMatch(Backend backend, int id, MatchTerms terms, List<MatchEvent> events)
    {
        this.backend = backend;
        Id = id;
        Terms = terms;
        Audience = new(backend.Clients, groupId: id);
        Referee = MatchReferee.Resume(terms.Setup, events);
        initialState = new MatchReferee(terms.Setup).State;
        storedEvents = events.Count;
        SetAlarm();
    }

    public int Id { get; }
    public MatchTerms Terms { get; private set; }
    public MatchReferee Referee { get; private set; }
    public Audience Audience { get; }

    public bool IsPlayedBy(int playerId) => Terms.SeatOf(playerId) >= 0;

    public MatchDTO ToRecord()
    {
        var record = Terms.ToRecord(Id, Referee, initialState, Now);
        (record.activePlayerId, record.moveStarted, record.moveTimer) = (Referee.ActivePlayerId, moveStarted, Deadline);
        return record;
    }

    /// <summary>As much of the record as a list of matches shows.</summary>
    public MatchDTO ToListEntry() => new()
    {
        id = Id,
        playerIds = Terms.PlayerIds(),
        activePlayerId = Referee.ActivePlayerId,
        matchStartTime = Terms.StartTime,
        currentTime = Now,
    };

    /// <summary>A game event from one of the two players. One that the rules do not allow changes nothing.</summary>
    public void Play(int playerId, string action, int param1, int param2)
    {
        if (action == GameEvents.Emoji)
            RelayEmoji(playerId, claimedId: param1, type: param2);
        else
            Act(playerId, () => Referee.Apply(playerId, action, param1, param2));
    }

    public void PlayRandomMove(int playerId)
    {
        if (Referee.AwaitsDecision && Referee.ActivePlayerId == playerId)
            Act(playerId, Referee.PlayRandomMove);
    }

    public void GiveUp(int playerId) => Advance(() => Referee.GiveUp(playerId));

    /// <summary>Clients take two off the number, whether both players are connected or not.</summary>
    public void ShowViewers() => FrontendAPI.Game.SetViewerAmount(Seats + CountWatchers(), Group, Id);

    public void Dispose() => alarm?.Dispose();

    private int CountWatchers() => Audience.Sessions.Count(session => !IsPlayedBy(session.PlayerId));

    private void RelayEmoji(int playerId, int claimedId, int type)
    {
        if (claimedId == playerId && backend.Accounts[playerId].EmojiDeck.Contains(type))
            FrontendAPI.Game.DisplayEmoji(playerId, type, Group, Id);
    }

    private void Act(int playerId, Action move) => Advance(() =>
    {
        var wasDeciding = Referee.AwaitsDecision && Referee.ActivePlayerId == playerId;
        move();
        if (wasDeciding && Referee.Events.Count > storedEvents)
            ForgiveSkippedTurns(playerId);
        EndDithering();
    });

    private void Advance(Action move)
    {
        backend.Gate.OnRollback(() => backend.Matches.Load(Id));
        move();
        if (Referee.Events.Count == storedEvents)
            return;

        for (; storedEvents < Referee.Events.Count; storedEvents++)
            backend.MatchStore.Append(Id, storedEvents, Referee.Events[storedEvents]);

        SetAlarm();

        // A board forgets the count when it opens, so a newcomer only learns it with a later move.
        if (CountWatchers() > 0)
            ShowViewers();
        Audience.Show(Referee.TakeMoves(), ToRecord());
        if (Referee.IsOver)
            backend.Matches.Finish(this);
    }
}
