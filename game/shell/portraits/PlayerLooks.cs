using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>How a player is presented: name, rating, and the numbers of avatar and frame.</summary>
public readonly record struct PlayerLooks(string name, int rating, int avatar, int frame)
{
    private const int DefaultAvatars = 16;
    private const int ComputerNames = 7;
    private const int RatingSpread = 50;

    public static PlayerLooks Of(Player player) => new(
        player.name ?? "",
        Rating(player.elo),
        player.avatarPicture < 0 ? player.playerId % DefaultAvatars : player.avatarPicture,
        Math.Max(0, player.avatarPictureFrame));

    /// <summary>The computer has no record. Its looks are drawn from its opponent's, and so agree on every screen.</summary>
    public static PlayerLooks OfComputerAgainst(Player human)
    {
        var random = new SeededRandom(human.gameWins + (int)human.elo * 1000 + human.gameLosses + human.friendlyGames);
        int rating = Rating(human.elo + random.Next() % (2 * RatingSpread) - RatingSpread);
        string name = Language.txt[$"AiPlayer_{random.Next() % ComputerNames}"];
        return new PlayerLooks(name, rating, random.Next() % DefaultAvatars, frame: 0);
    }

    /// <summary>A rating as every screen shows it: the nearest whole number, halves to the even one.</summary>
    public static int Rating(float elo) => (int)MathF.Round(elo, MidpointRounding.ToEven);
}
