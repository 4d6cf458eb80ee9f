using QZFramework;

namespace Kelvaro;

/// <summary>Offers the player their emoji deck, and the switch that mutes all emojis.</summary>
public sealed class EmojiPicker : ViewModel
{
    public SceneObject emojiSelectionContainer = null!;
    public EmoteController entryTemplate = null!;

    [ObservableValue] public bool isOffered { get; private set => Set(ref field, value); }
    [ObservableValue] public bool isOpen { get; private set => Set(ref field, value); }
    [ObservableValue] public bool muted { get; private set => Set(ref field, value); }

    /// <param name="emojiDeck">None for someone who may not send emojis.</param>
    public void BuildEmojis(SeatPanel owner, List<int>? emojiDeck)
    {
        (isOffered, isOpen, muted) = (emojiDeck is not null, false, SeatPanel.muted);
        emojiSelectionContainer.DestroyChildren();
        foreach (int type in emojiDeck ?? [])
        {
            var entry = entryTemplate.Clone(emojiSelectionContainer);
            entry.type = type;
            entry.SceneObject.Active = owner.CloneEmoji(type, entry.SceneObject) is not null;
        }
    }

    public void ToggleEmotes() => isOpen = !isOpen;

    public void Close() => isOpen = false;

    /// <summary>Muting leaves nothing to pick, so the picker goes too; unmuting keeps it open for a first emoji.</summary>
    public void ToggleMute()
    {
        SeatPanel.muted = muted = !muted;
        if (muted)
            Close();
    }
}
