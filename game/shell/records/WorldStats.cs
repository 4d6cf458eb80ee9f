/*
 * Holds world-wide figures in observable properties and computes nothing itself; the total arrives
 * ready-made.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>Figures about the whole game world.</summary>
public sealed class WorldStats : FetchableServerObject<WorldStats>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int totalPlayerAmount { get; set => Set(ref field, value); }
}
