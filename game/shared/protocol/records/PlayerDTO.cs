/*
 * Holds one player's account as plain public fields, with no checks or logic beyond GetId.
 */
namespace QZFramework.Shared;

/// <summary>A player's account: decks, rating, progress and looks.</summary>
public sealed class PlayerDTO : IClientDTO
{
    public int playerId;
    public string? name;
    public string? authName;
    public int usedDeck;
    /// <summary>
    /// This class creates no lists, so this one and the others stay null until someone fills them.
    /// </summary>
    public List<int>? deck1;
    public List<int>? deck2;
    public List<int>? deck3;
    public List<int>? unlockedCards;
    public float elo;
    public int xp;
    public int nextLevelXp;
    public int nextLevelReward;
    public int level;
    public int gameWins;
    public int gameLosses;
    public int winStreak;
    public int highestWinStreak;
    public int currentOpenGame;
    public int didTutorial;
    public int friendlyGames;
    public int shards;
    public int avatarPicture;
    public int avatarPictureFrame;
    public List<int>? avatarPictureUnlocked;
    public List<int>? avatarPictureFrameUnlocked;
    public int cardBackground;
    public List<int>? emojiDeck;
    public List<int>? emojisUnlocked;
    public string? country;
    public int isConnctedToOxel;

    /// <summary>
    /// Depends on playerId alone, so two records of one player share a key whatever else differs.
    /// </summary>
    public string GetId() => playerId.ToId();
}
