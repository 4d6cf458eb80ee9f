using Kelvaro.Shared;

namespace Kelvaro;

// What the seat says of someone who does not answer: that their time ran out, or that they have left.
public sealed partial class SeatPanel
{
    private const float OutOfTimeSeconds = 3;

    /// <summary>Shown while the person in the seat has no connection: the match, and their time, go on without them.</summary>
    public SceneObject offlineMarker = null!;

    /// <summary>Says for a moment that the server has moved for the seat because its time ran out.</summary>
    public SceneObject outOfTimeNotice = null!;

    private OnlinePlayers? online;
    private double? timedDecision;
    private Tween? outOfTimeHiding;

    private void ResetNotices()
    {
        online = OnlinePlayers.Get(0);
        timedDecision = null;
        HideOutOfTime();
    }

    private void UpdateNotices(bool isDeciding)
    {
        offlineMarker.Active = seat is { playerId: > 0 } && online is { isFilled: true } && !online.Includes(seat.playerId)
            && match is { isEnded: false, ownPlayerNumber: not Match.NobodyActive } && !Game.isLocalTutorial;

        // Any decision of the player's own clears the count of turns skipped, so one left standing when the server has moved
        // on was the server's. Switching the timer off moves nothing on.
        double? decision = isDeciding ? match?.moveStarted : null;
        if (decision == timedDecision)
            return;

        if (timedDecision is { } ended && match?.moveStarted != ended && SkippedTurns() > 0)
            ShowOutOfTime();
        timedDecision = decision;
    }

    private int SkippedTurns() => match is { playerIds: { } ids, skippedTurnStreak: { } skipped } && seat is not null
        ? skipped.ElementAtOrDefault(ids.IndexOf(seat.playerId))
        : 0;

    private void ShowOutOfTime()
    {
        outOfTimeHiding?.Kill();
        outOfTimeNotice.Active = true;
        outOfTimeHiding = Tween.After(OutOfTimeSeconds, HideOutOfTime).InRealTime().BoundTo(outOfTimeNotice);
    }

    private void HideOutOfTime() => outOfTimeNotice.Active = false;
}
