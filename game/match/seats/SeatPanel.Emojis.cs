using Kelvaro.Shared;

namespace Kelvaro;

// The bubbles over the seat, and the picker of the player who sits at this device.
public sealed partial class SeatPanel
{
    private const string MuteSetting = "muteEmojis";

    public TemplateCfg allEmojis = null!;
    public SceneObject emojiAnchor = null!;

    /// <summary>Only the bottom seat has one.</summary>
    public EmojiPicker? picker;

    /// <summary>Silences both seats, in this match and the ones to come.</summary>
    public static bool muted
    {
        get => Stage.Current.Platform.Settings.GetInt(MuteSetting) == 1;
        set => Stage.Current.Platform.Settings.Set(MuteSetting, value ? 1 : 0);
    }

    public void ShowEmoji(int type)
    {
        if (!muted && seat is not null)
            CloneEmoji(type, emojiAnchor)?.ShowFor(seat.side);
    }

    /// <summary>The bubble appears when the server passes the emoji on.</summary>
    public void SendEmote(int type)
    {
        seat?.game.SendEvent(GameEvents.Emoji, seat.playerId, type);
        picker?.Close();
    }

    /// <returns>Nothing for a number that no emoji has.</returns>
    public EmojiController? CloneEmoji(int type, SceneObject parent) =>
        allEmojis.templates.ElementAtOrDefault(type)?.Clone(parent).Require<EmojiController>();

    private void ResetEmojis(MatchPlayer newSeat)
    {
        emojiAnchor.DestroyChildren();

        var self = GameStateController.instance.player;
        bool maySend = newSeat.playerId == self.playerId && match is { ownPlayerNumber: >= 0 } && !Game.isLocalTutorial;
        picker?.BuildEmojis(this, maySend ? self.emojiDeck : null);
    }
}
