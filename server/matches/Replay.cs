using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>A finished match, played again event by event for one viewer.</summary>
public sealed class Replay : IDisposable
{
    private readonly Backend backend;
    private readonly Audience audience;
    private readonly MatchTerms terms;
    private readonly List<MatchEvent> events;
    private readonly string initialState;
    private MatchReferee referee;
    private IDisposable? alarm;
    private bool isPaused;

    public Replay(Backend backend, Audience audience, int matchId, MatchTerms terms)
    {
        this.backend = backend;
        this.audience = audience;
        this.terms = terms with { Types = [Match.MatchType.Replay, Match.MatchType.Replay] };
        MatchId = matchId;
        events = backend.MatchStore.EventsOf(matchId);
        referee = new(terms.Setup);
        initialState = referee.State;
        Show(animated: false);
    }

    public int MatchId { get; }

    private int Position => referee.Events.Count;

    /// <summary>No player is active in it, which is how a client tells a replay.</summary>
    public MatchDTO ToRecord() => terms.ToRecord(MatchId, referee, initialState, backend.Options.Clock.ExactTimestamp);

    public void TogglePause()
    {
        isPaused = !isPaused;
        SetAlarm(Tuning.ReplayStep);
    }

    /// <summary>
    /// Goes back to where the last decision that a player made began, and pauses there. Whatever was begun since, such as a
    /// card picked for a bid, goes too: it would be too little to see.
    /// </summary>
    public void StepBack()
    {
        var rewound = new MatchReferee(terms.Setup);
        var (target, decisionStart) = (0, -1);
        for (int at = 0; at < Position; at++)
        {
            if (rewound.AwaitsDecision && decisionStart < 0)
                decisionStart = at;

            int step = rewound.Step;
            rewound.Apply(events[at]);
            if (rewound.Step == step)
                continue;

            // A step also ends each wait, which no one decides.
            if (decisionStart >= 0)
                target = decisionStart;
            decisionStart = -1;
        }

        referee = MatchReferee.Resume(terms.Setup, events[..target]);
        isPaused = true;
        Show(animated: false);
    }

    /// <summary>The viewer's board has finished counting a lane.</summary>
    public void AnimationOver()
    {
        if (referee.Phase == Game.Phase.Score && !isPaused && Position < events.Count)
            StepForward();
    }

    public void Dispose() => alarm?.Dispose();

    private void StepForward()
    {
        if (referee.Apply(events[Position]))
            Show(animated: true);
    }

    private void Show(bool animated)
    {
        var moves = referee.TakeMoves();
        audience.Show(animated ? moves : [], ToRecord());
        SetAlarm(referee.AwaitsDecision ? Tuning.ReplayStep : TimeSpan.FromSeconds(referee.TimeLimitSeconds));
    }

    private void SetAlarm(TimeSpan delay)
    {
        alarm?.Dispose();
        alarm = isPaused || Position == events.Count ? null : backend.Gate.After(delay, StepForward);
    }
}
