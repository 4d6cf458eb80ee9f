/*
 * Joins a player to a challenge through playerId and challengeId, and stores wins and losses as
 * two separate counts, neither of them worked out from the other.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>One player's result in a timed challenge.</summary>
public sealed class ChallengePlayerScore : FetchableServerObject<ChallengePlayerScore>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int challengeId { get; set => Set(ref field, value); }
    [ObservableValue] public int playerId { get; set => Set(ref field, value); }
    [ObservableValue] public int wins { get; set => Set(ref field, value); }
    [ObservableValue] public int losses { get; set => Set(ref field, value); }
}
