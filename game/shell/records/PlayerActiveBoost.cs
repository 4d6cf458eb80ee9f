/*
 * Holds one activated boost in observable properties; the player is named only by id, and
 * activeUntil is a bare number that nothing here compares with the current time.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>A boost that a player has activated in the shop.</summary>
public sealed class PlayerActiveBoost : FetchableServerObject<PlayerActiveBoost>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int playerId { get; set => Set(ref field, value); }
    [ObservableValue] public int paymentOptionType { get; set => Set(ref field, value); }
    [ObservableValue] public int activeUntil { get; set => Set(ref field, value); }
    [ObservableValue] public int activatedToday { get; set => Set(ref field, value); }
}
