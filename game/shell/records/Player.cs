/*
 * Holds one account's data in observable properties whose setters go through Set, and answers
 * which customizations the account has unlocked. AfterServerDataCallback repairs the two emoji
 * lists, so code that counts on six deck entries or a non-null emojisUnlocked must run after it.
 * GetUnlocked does not depend on that repair, because it turns a missing list into an empty one
 * itself.
 */
using Kelvaro.Shared;
using QZFramework;

namespace Kelvaro;

/// <summary>A player's account: decks, rating, progress and looks.</summary>
public sealed class Player : FetchableServerObject<Player>, ICustomizationOwner
{
    /// <summary>
    /// The least number of entries that AfterServerDataCallback leaves in emojiDeck, and the length
    /// of the default deck.
    /// </summary>
    private const int EmojiDeckSize = 6;

    /// <summary>The ways in which an account can be signed in to.</summary>
    public enum AccountType { Guest, CrossPlatform, Social, Linked }

    [ObservableValue] public int playerId { get; set => Set(ref field, value); }
    [ObservableValue] public string? name { get; set => Set(ref field, value); }
    [ObservableValue] public string? authName { get; set => Set(ref field, value); }
    [ObservableValue] public int usedDeck { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? deck1 { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? deck2 { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? deck3 { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? unlockedCards { get; set => Set(ref field, value); }
    [ObservableValue] public float elo { get; set => Set(ref field, value); }
    [ObservableValue] public int xp { get; set => Set(ref field, value); }
    [ObservableValue] public int nextLevelXp { get; set => Set(ref field, value); }
    [ObservableValue] public int nextLevelReward { get; set => Set(ref field, value); }
    [ObservableValue] public int level { get; set => Set(ref field, value); }
    [ObservableValue] public int gameWins { get; set => Set(ref field, value); }
    [ObservableValue] public int gameLosses { get; set => Set(ref field, value); }
    [ObservableValue] public int winStreak { get; set => Set(ref field, value); }
    [ObservableValue] public int highestWinStreak { get; set => Set(ref field, value); }
    [ObservableValue] public int currentOpenGame { get; set => Set(ref field, value); }
    [ObservableValue] public int didTutorial { get; set => Set(ref field, value); }
    [ObservableValue] public int friendlyGames { get; set => Set(ref field, value); }
    [ObservableValue] public int shards { get; set => Set(ref field, value); }
    [ObservableValue] public int avatarPicture { get; set => Set(ref field, value); }
    [ObservableValue] public int avatarPictureFrame { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? avatarPictureUnlocked { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? avatarPictureFrameUnlocked { get; set => Set(ref field, value); }
    [ObservableValue] public int cardBackground { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? emojiDeck { get; set => Set(ref field, value); }
    [ObservableValue] public List<int>? emojisUnlocked { get; set => Set(ref field, value); }
    [ObservableValue] public string? country { get; set => Set(ref field, value); }
    [ObservableValue] public int isConnctedToOxel { get; set => Set(ref field, value); }

    /// <summary>
    /// Every type other than Avatar and Frame gets the emoji list, so a new customization type
    /// needs an arm of its own here. The fallback applies to the result of the whole switch, so a
    /// null list from whichever arm becomes an empty sequence and callers can enumerate without a
    /// check. Otherwise the account's own list is handed out, not a copy.
    /// </summary>
    public IEnumerable<int> GetUnlocked(CustomizationOptions.Type type) => type switch
    {
        CustomizationOptions.Type.Avatar => avatarPictureUnlocked,
        CustomizationOptions.Type.Frame => avatarPictureFrameUnlocked,
        _ => emojisUnlocked,
    } ?? [];

    public override void AfterServerDataCallback()
    {
        // Null fails this pattern just as a short deck does. A deck of four is replaced whole by
        // 0, 1, 2, 3, 4, 5 rather than topped up, while one of six or more stays untouched.
        if (emojiDeck is not { Count: >= EmojiDeckSize })
            emojiDeck = [.. Enumerable.Range(0, EmojiDeckSize)];
        // Only null is replaced; a list that arrived empty is kept.
        emojisUnlocked ??= [];
    }
}
