/*
 * Carries one announcement as observable values; the play page fetches it by the id the server
 * reports for the current language, and hands it to the announcement panel to show.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>A notice from the developers, in one language.</summary>
public sealed class Announcement : FetchableServerObject<Announcement>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int timestamp { get; set => Set(ref field, value); }
    [ObservableValue] public string? language { get; set => Set(ref field, value); }
    [ObservableValue] public string? title { get; set => Set(ref field, value); }
    [ObservableValue] public string? text { get; set => Set(ref field, value); }
    [ObservableValue] public string? link { get; set => Set(ref field, value); }
}
