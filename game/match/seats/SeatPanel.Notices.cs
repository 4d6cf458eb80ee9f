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

    /// <summary>Which of the time-outs that lose the match this was.</summary>
    public SmallTranslate outOfTimeCount = null!;

    /// <summary>What came of it: a move at random, or the match lost.</summary>
    public SmallTranslate outOfTimeOutcome = null!;

    private OnlinePlayers? online;
    private double? timedDecision;
    private Tween? outOfTimeHiding;

    private void ResetNotices()
    {
        online = OnlinePlayers.Get(0);
        timedDecision = null;
        HideOutOfTime();

        // Whoever comes back into a match, after closing the window or losing the connection, saw none of the moves that
        // the server made for them meanwhile: the count says how many turns in a row went by without them.
        int timeOuts = match is not null && seat is not null ? match.TimeOutsOf(seat.playerId) : 0;
        if (timeOuts > 0 && IsOwnSeatInPlay())
            ShowOutOfTime(timeOuts, isLast: false);
    }

    private bool IsOwnSeatInPlay() =>
        seat is { } own && own.playerId == GameStateController.instance.player.playerId && !Game.isLocalTutorial
        && match is { isEnded: false, ownPlayerNumber: >= 0 };

    private void UpdateNotices(bool isDeciding)
    {
        offlineMarker.Active = seat is { playerId: > 0 } && online is { isFilled: true } && !online.Includes(seat.playerId)
            && match is { isEnded: false, ownPlayerNumber: not Match.NobodyActive } && !Game.isLocalTutorial;

        // Any decision of the player's own clears the count of time-outs, so one left standing when the server has moved on
        // was the server's, unless the move was a resignation: the last time-out is the only one that ends the match.
        // Switching the timer off moves nothing on.
        double? decision = isDeciding ? match?.moveStarted : null;
        if (decision == timedDecision)
            return;

        int timeOuts = match is not null && seat is not null ? match.TimeOutsOf(seat.playerId) : 0;
        bool isLast = timeOuts >= Balancing.TimeOutsToLose;
        if (timedDecision is { } ended && match is { } record && record.moveStarted != ended && timeOuts > 0
            && record.isEnded == isLast)
            ShowOutOfTime(timeOuts, isLast);
        timedDecision = decision;
    }

    private void ShowOutOfTime(int timeOuts, bool isLast)
    {
        outOfTimeHiding?.Kill();
        outOfTimeCount.SetReplacement($"{timeOuts}");
        outOfTimeOutcome.SetKey(isLast ? "Seat.LostOnTime" : "Seat.RandomMove");
        outOfTimeNotice.Active = true;
        outOfTimeHiding = Tween.After(OutOfTimeSeconds, HideOutOfTime).InRealTime().BoundTo(outOfTimeNotice);
    }

    private void HideOutOfTime() => outOfTimeNotice.Active = false;
}
