/*
 * Keeps one player's switches in observable properties, next to the record's own id and the
 * player's. None of the five flags has an initializer, so an instance that has not been filled yet
 * reads as everything switched off.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>A player's settings, filed under the player's id rather than their own.</summary>
public partial class Settings : FetchableServerObject<Settings>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int playerId { get; set => Set(ref field, value); }
    [ObservableValue] public bool music { get; set => Set(ref field, value); }
    [ObservableValue] public bool soundEnabled { get; set => Set(ref field, value); }
    [ObservableValue] public bool receiveSearchNotification { get; set => Set(ref field, value); }
    [ObservableValue] public bool useLocalizedLanguage { get; set => Set(ref field, value); }
    [ObservableValue] public bool matchAgainstAI { get; set => Set(ref field, value); }
}
