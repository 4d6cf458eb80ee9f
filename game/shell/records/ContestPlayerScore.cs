/*
 * Joins a player to a contest through playerId and contestId and counts wins and losses; the lives
 * are kept in Contest, not here.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>One player's result in a contest.</summary>
public sealed class ContestPlayerScore : FetchableServerObject<ContestPlayerScore>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int contestId { get; set => Set(ref field, value); }
    [ObservableValue] public int playerId { get; set => Set(ref field, value); }
    [ObservableValue] public int wins { get; set => Set(ref field, value); }
    [ObservableValue] public int losses { get; set => Set(ref field, value); }
}
