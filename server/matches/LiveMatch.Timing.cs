using Kelvaro.Shared;

namespace Kelvaro.Server;

// What happens when nobody clicks: time limits, skipped turns and the computer's moves.
public sealed partial class LiveMatch
{
    private const int NoTimerFlag = 1 << (int)Game.Flag.NoTimer;

    private IDisposable? alarm;
    private int timedStep = -1;
    private int eventsBeforeStep;
    private double moveStarted;

    private double Now => backend.Options.Clock.ExactTimestamp;

    private double Deadline => moveStarted + Referee.TimeLimitSeconds;

    /// <summary>Lets the player of a practice match think for as long as they like.</summary>
    public void DisableTimer()
    {
        Refusal.Unless(Terms.Types.Contains(Match.MatchType.AiPractice), "OnlyInPractice");
        backend.Gate.OnRollback(() => backend.Matches.Load(Id));
        Terms = Terms with { Setup = Terms.Setup with { Flags = Terms.Setup.Flags | NoTimerFlag } };
        backend.MatchStore.Update(Id, Terms);
        Referee = MatchReferee.Resume(Terms.Setup, Referee.Events);
        SetAlarm();
        Audience.Show([], ToRecord());
    }

    private void SetAlarm()
    {
        var isNewStep = timedStep != Referee.Step;
        if (isNewStep)
            (timedStep, eventsBeforeStep, moveStarted) = (Referee.Step, Referee.Events.Count, Now);

        alarm?.Dispose();
        alarm = Referee switch
        {
            { IsOver: true } => null,
            { AwaitsDecision: true, ActivePlayerId: < 0 } =>
                backend.Gate.After(isNewStep ? Tuning.ComputerThinking : Tuning.ComputerClick, () => Advance(MoveComputer)),
            { AwaitsDecision: true } when (Terms.Setup.Flags & NoTimerFlag) != 0 => null,
            _ => backend.Gate.After(TimeSpan.FromSeconds(Math.Max(0, Deadline - Now)), () => Advance(RunOutOfTime)),
        };
    }

    /// <summary>Whether the match ended because its loser let the time run out too often, rather than by a choice.</summary>
    public bool WasLostOnTime => Referee.IsOver && Terms.SkippedTurns.Any(turns => turns.Count >= Tuning.SkippedTurnsToLose);

    private void MoveComputer()
    {
        if (Now >= Deadline || Referee.NextComputerEvent() is not { } next || !Referee.Apply(next))
            Referee.PlayRandomMove();
    }

    // Every click is stored, sent to the audience and played again in replays, so one decision cannot have them without end.
    private void EndDithering()
    {
        if (Referee.Step == timedStep && Referee.Events.Count - eventsBeforeStep >= Tuning.MaxClicksPerDecision)
            RunOutOfTime();
    }

    private void RunOutOfTime()
    {
        if (Referee.AwaitsDecision && NoteSkippedTurn(Referee.ActivePlayerId) >= Tuning.SkippedTurnsToLose)
            Referee.GiveUp(Referee.ActivePlayerId);
        else
            Referee.PlayRandomMove();
    }

    private int NoteSkippedTurn(int playerId)
    {
        var turns = Terms.SkippedTurns[Terms.SeatOf(playerId)];
        if (turns.Add(Referee.Turn))
            backend.MatchStore.Update(Id, Terms);
        return turns.Count;
    }

    private void ForgiveSkippedTurns(int playerId)
    {
        if (Terms.SkippedTurns[Terms.SeatOf(playerId)] is not { Count: > 0 } turns)
            return;

        turns.Clear();
        backend.MatchStore.Update(Id, Terms);
    }
}
