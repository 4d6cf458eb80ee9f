using Kelvaro.Shared;
using QZFramework;

namespace Kelvaro;

/// <summary>A card or coin and where it goes.</summary>
public partial class Move : FetchableServerObject<Move>
{
    [ObservableValue] public What what { get; set => Set(ref field, value); }
    [ObservableValue] public Game.Position destination { get; set => Set(ref field, value); }
    [ObservableValue] public int destId { get; set => Set(ref field, value); }
}
