using QZFramework;

namespace Kelvaro;

/// <summary>A contest, which a player may play in until all lives are lost.</summary>
public sealed class Contest : FetchableServerObject<Contest>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int number { get; set => Set(ref field, value); }
    [ObservableValue] public int lives { get; set => Set(ref field, value); }
    [ObservableValue] public int startTimestamp { get; set => Set(ref field, value); }
    [ObservableValue] public int endTimestamp { get; set => Set(ref field, value); }
    [ObservableValue] public string? title { get; set => Set(ref field, value); }
}
