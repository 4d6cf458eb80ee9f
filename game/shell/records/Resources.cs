/*
 * Keeps three amounts in observable properties; the setters here check no range, so limits are the
 * caller's concern.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>A stock of raw materials.</summary>
public sealed class Resources : FetchableServerObject<Resources>
{
    [ObservableValue] public int wood { get; set => Set(ref field, value); }
    [ObservableValue] public int iron { get; set => Set(ref field, value); }
    [ObservableValue] public int crop { get; set => Set(ref field, value); }
}
