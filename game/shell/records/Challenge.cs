/*
 * Describes one challenge by its title and its start and end times, as observable values that
 * InjectableChallenge can hand to bindings.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>A timed challenge.</summary>
public sealed class Challenge : FetchableServerObject<Challenge>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int startTimestamp { get; set => Set(ref field, value); }
    [ObservableValue] public int endTimestamp { get; set => Set(ref field, value); }
    [ObservableValue] public string? title { get; set => Set(ref field, value); }
}
