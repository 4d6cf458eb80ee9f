using Kelvaro.Shared;

namespace Kelvaro;

// Why a finished match ended. The record does not say it, but the castles and the time-outs do.
public partial class Match
{
    private enum Ending { Castles, GaveUp, OutOfTime }

    /// <summary>The turns in a row in which the player let the time run out.</summary>
    public int TimeOutsOf(int playerId) => playerIds is { } ids && skippedTurnStreak is { } timeOuts
        ? timeOuts.ElementAtOrDefault(ids.IndexOf(playerId))
        : 0;

    /// <summary>A winner without enough castles had them given: by a resignation or by a last time-out.</summary>
    private Ending EndingFor(int loserId, int winnersCastles) =>
        TimeOutsOf(loserId) >= Balancing.TimeOutsToLose ? Ending.OutOfTime
        : winnersCastles >= PhaseController6Score.CastlesToWin ? Ending.Castles
        : Ending.GaveUp;

    /// <summary>The text that says why the match ended, with the loser's name for "{{name}}"; none if castles did.</summary>
    public string? EndingKey(int loserId, int winnersCastles, bool isOwnLoss) =>
        (EndingFor(loserId, winnersCastles), isOwnLoss) switch
        {
            (Ending.GaveUp, false) => "Ending.GaveUp",
            (Ending.GaveUp, true) => "Ending.OwnGaveUp",
            (Ending.OutOfTime, false) => "Ending.OutOfTime",
            (Ending.OutOfTime, true) => "Ending.OwnOutOfTime",
            _ => null,
        };
}
