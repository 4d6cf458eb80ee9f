/*
 * Holds the match data that the server sends, as observable values. The other parts of the class
 * build on it: AfterServerDataCallback derives the own seat and the opponent from playerIds and
 * activePlayerId, and EndingFor reads the time-outs to tell why a match ended.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>A match: its seats, its clock and its state text. Times are seconds since 1970, UTC.</summary>
public partial class Match : FetchableServerObject<Match>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    /// <summary>
    /// Zero means that it is nobody's turn, which turns ownPlayerNumber into NobodyActive.
    /// </summary>
    [ObservableValue] public int activePlayerId { get; set => Set(ref field, value); }
    [ObservableValue] public int messageSerialNumber { get; set => Set(ref field, value); }
    /// <summary>
    /// The order is that of the seats, and skippedTurnStreak is read by the same index, so the two
    /// lists must stay aligned.
    /// </summary>
    [ObservableValue] public List<int>? playerIds { get; set => Set(ref field, value); }
    [ObservableValue] public List<float>? timeAccount { get; set => Set(ref field, value); }
    [ObservableValue] public int movePlayerId { get; set => Set(ref field, value); }
    [ObservableValue] public double moveStarted { get; set => Set(ref field, value); }
    [ObservableValue] public double matchStartTime { get; set => Set(ref field, value); }
    [ObservableValue] public double moveTimer { get; set => Set(ref field, value); }
    /// <summary>
    /// Passed on to TimeLeftController each time AfterServerDataCallback runs.
    /// </summary>
    [ObservableValue] public double currentTime { get; set => Set(ref field, value); }
    [ObservableValue] public bool isEnded { get; set => Set(ref field, value); }
    [ObservableValue] public string? initialState { get; set => Set(ref field, value); }
    [ObservableValue] public string? currentState { get; set => Set(ref field, value); }
    [ObservableValue] public int nextStateId { get; set => Set(ref field, value); }
    [ObservableValue] public List<MatchType>? matchTypeForPlayer { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? skippedTurnStreak { get; set => Set(ref field, value); }
    [ObservableValue] public int winnerPlayerId { get; set => Set(ref field, value); }
}
