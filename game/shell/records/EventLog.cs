/*
 * Holds one history entry as observable values: whose it is, when it happened, its type, and five
 * numbers and a name whose meaning a reader must choose by that type.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>An entry of a player's history. What the data members hold depends on its type.</summary>
public partial class EventLog : FetchableServerObject<EventLog>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int playerId { get; set => Set(ref field, value); }
    [ObservableValue] public int type { get; set => Set(ref field, value); }
    /// <summary>
    /// Has its own backing field beside type. Neither setter updates the other, so code that
    /// changes one by hand has to keep both in step.
    /// </summary>
    [ObservableValue] public Type typeEnum { get; set => Set(ref field, value); }
    [ObservableValue] public int timestamp { get; set => Set(ref field, value); }
    [ObservableValue] public int data { get; set => Set(ref field, value); }
    [ObservableValue] public int data2 { get; set => Set(ref field, value); }
    [ObservableValue] public int data3 { get; set => Set(ref field, value); }
    [ObservableValue] public int data4 { get; set => Set(ref field, value); }
    [ObservableValue] public int data5 { get; set => Set(ref field, value); }
    [ObservableValue] public string? name { get; set => Set(ref field, value); }
}
