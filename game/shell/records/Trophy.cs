/*
 * Holds one trophy in observable properties and keeps its kind twice, as the number in type and as
 * the enum value in typeEnum. AfterServerDataCallback derives the second from the first, so after
 * a change to type, typeEnum is out of date until that method runs.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>A player's trophy. What the data members hold depends on its type.</summary>
public partial class Trophy : FetchableServerObject<Trophy>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int playerId { get; set => Set(ref field, value); }
    [ObservableValue] public int type { get; set => Set(ref field, value); }
    [ObservableValue] public Type typeEnum { get; set => Set(ref field, value); }
    [ObservableValue] public int timestamp { get; set => Set(ref field, value); }
    [ObservableValue] public int data { get; set => Set(ref field, value); }
    [ObservableValue] public int data2 { get; set => Set(ref field, value); }
    [ObservableValue] public int data3 { get; set => Set(ref field, value); }
    [ObservableValue] public int data4 { get; set => Set(ref field, value); }
    [ObservableValue] public string? name { get; set => Set(ref field, value); }
    [ObservableValue] public int usedOnSlot { get; set => Set(ref field, value); }

    /// <summary>
    /// The cast checks no range: a number without an enum member gives an unnamed value instead of
    /// an exception, so a switch over typeEnum needs a default arm.
    /// </summary>
    public override void AfterServerDataCallback() => typeEnum = (Type)type;
}
