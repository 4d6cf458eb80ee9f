using QZFramework;

namespace Kelvaro;

/// <summary>Who is online. There is one such record, with id 0.</summary>
public sealed class OnlinePlayers : FetchableServerObject<OnlinePlayers>
{
    [ObservableValue] public int dummyId { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? playerIds { get; set => Set(ref field, value); }

    public bool Includes(int playerId) => playerIds?.Contains(playerId) == true;
}
