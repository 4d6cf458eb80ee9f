/*
 * Stores a chat line under the pair of player ids that forms its room, and derives from the
 * signed-in player's id how the line looks from this side.
 */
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

    // As the signed-in player sees the line.
    public bool isOwn => authorPlayerId == ownId;
    /// <summary>
    /// One's own line never counts as unread, even while didRead is still 0.
    /// </summary>
    public bool isUnread => !isOwn && didRead == 0;
    /// <summary>
    /// In a room of 4 and 9, player 4 gets 9 and player 9 gets 4.
    /// </summary>
    public int partnerId => roomSmallerId == ownId ? roomBiggerId : roomSmallerId;

    private static int ownId => GameStateController.instance.player.playerId;
}
