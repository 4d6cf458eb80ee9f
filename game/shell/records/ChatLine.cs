using QZFramework;

namespace Kelvaro;

/// <summary>One line of the chat between two players.</summary>
public sealed class ChatLine : FetchableServerObject<ChatLine>
{
    [ObservableValue] public int id { get; set => Set(ref field, value); }
    [ObservableValue] public int roomSmallerId { get; set => Set(ref field, value); }
    [ObservableValue] public int roomBiggerId { get; set => Set(ref field, value); }
    [ObservableValue] public int authorPlayerId { get; set => Set(ref field, value); }
    [ObservableValue] public int timestamp { get; set => Set(ref field, value); }
    [ObservableValue] public string? text { get; set => Set(ref field, value); }
    [ObservableValue] public int didRead { get; set => Set(ref field, value); }
}
