using System.Text.Json.Serialization;
using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>All that belongs to one player and to nobody else. It is stored as one JSON document.</summary>
public sealed class Account : ICustomizationOwner
{
    public required int Id { get; init; }
    public required string AuthName { get; init; }
    public string Name { get; set; } = "";
    public string Country { get; set; } = "";

    /// <summary>The account was given up in linking. It remains so that old chats and matches still show a name.</summary>
    public bool IsRetired { get; set; }

    public bool DidTutorial { get; set; }
    public int OpenMatchId { get; set; }
    public float Elo { get; set; } = Tuning.StartingElo;
    public int Xp { get; set; }
    public int Shards { get; set; } = Tuning.StartingShards;
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int FriendlyGames { get; set; }
    public int WinStreak { get; set; }
    public int HighestWinStreak { get; set; }

    public List<int>[] Decks { get; init; } = [.. Enumerable.Range(1, 3).Select(_ => Balancing.GetDefaultCards())];

    /// <summary>The number of the deck in use, from 1.</summary>
    public int UsedDeck { get; set; } = 1;

    public int Avatar { get; set; }
    public int Frame { get; set; }
    public List<int> EmojiDeck { get; init; } = [0, 1, 2, 3, 4, 5];

    /// <summary>The bought customisations of each <see cref="CustomizationOptions.Type"/>.</summary>
    public List<int>[] Unlocked { get; init; } = [[], [], []];

    /// <summary>The settings that are switched off; a new player has them all on.</summary>
    public HashSet<Settings.Type> SettingsOff { get; init; } = [];

    /// <summary>The day, counted from 1970 in UTC, whose daily gift was raised by the XP boost.</summary>
    public int BoostedGiftDay { get; set; }

    public HashSet<int> ReadAnnouncements { get; init; } = [];
    public HashSet<string> UsedPromoCodes { get; init; } = [];

    [JsonIgnore]
    public List<int> Deck => Decks[UsedDeck - 1];

    [JsonIgnore]
    public int Level => Balancing.GetLevelForXP(Xp);

    [JsonIgnore]
    public int XpToNextLevel => Balancing.GetXpForLevel(Level + 1) - Xp;

    int ICustomizationOwner.level => Level;

    public IEnumerable<int> GetUnlocked(CustomizationOptions.Type type) => Unlocked[(int)type];

    public List<int> UnlockedCards() => [.. Balancing.GetDefaultCards(), .. Balancing.GetUnlockCards().Take(Level - 1)];

    public bool Wants(Settings.Type setting) => !SettingsOff.Contains(setting);

    public void Pay(int shards)
    {
        Refusal.Unless(Shards >= shards, "NotEnoughShards");
        Shards -= shards;
    }

    /// <summary>The record as one player sees it. Only the owner gets the sign-in name: it is a guest's whole secret.</summary>
    public PlayerDTO ToRecord(int viewerId) => new()
    {
        playerId = Id,
        name = Name,
        authName = viewerId == Id ? AuthName : "",
        country = Country,
        usedDeck = UsedDeck,
        deck1 = Decks[0],
        deck2 = Decks[1],
        deck3 = Decks[2],
        unlockedCards = UnlockedCards(),
        elo = Elo,
        xp = Xp,
        level = Level,
        nextLevelXp = XpToNextLevel,
        nextLevelReward = Balancing.GetUnlockCardForLevel(Level + 1),
        gameWins = Wins,
        gameLosses = Losses,
        friendlyGames = FriendlyGames,
        winStreak = WinStreak,
        highestWinStreak = HighestWinStreak,
        currentOpenGame = OpenMatchId,
        didTutorial = DidTutorial ? 1 : 0,
        shards = Shards,
        avatarPicture = Avatar,
        avatarPictureFrame = Frame,
        emojiDeck = EmojiDeck,
        avatarPictureUnlocked = [.. GetUnlocked(CustomizationOptions.Type.Avatar)],
        avatarPictureFrameUnlocked = [.. GetUnlocked(CustomizationOptions.Type.Frame)],
        emojisUnlocked = [.. GetUnlocked(CustomizationOptions.Type.Emoji)],
    };

    public SettingsDTO ToSettings() => new()
    {
        id = Id,
        playerId = Id,
        music = Wants(Settings.Type.Music),
        soundEnabled = Wants(Settings.Type.Sound),
        receiveSearchNotification = Wants(Settings.Type.Notifications),
        useLocalizedLanguage = Wants(Settings.Type.Language),
        matchAgainstAI = Wants(Settings.Type.MatchAgainstAi),
    };
}
