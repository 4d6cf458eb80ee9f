using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>How a player is presented: name, rating, and the numbers of avatar and frame.</summary>
public readonly record struct PlayerLooks(string name, int rating, int avatar, int frame)
{
    public static PlayerLooks Of(Player player) => new(
        player.name ?? "",
        Balancing.ShownRating(player.elo),
        player.avatarPicture < 0 ? player.playerId % ComputerDraws.DefaultAvatars : player.avatarPicture,
        Math.Max(0, player.avatarPictureFrame));

    /// <summary>The computer has no record. Its looks are drawn from its opponent's, and so agree on every screen.</summary>
    public static PlayerLooks OfComputerAgainst(Player human)
    {
        var (rating, name, avatar) = ComputerDraws.Against(human.elo, human.gameWins, human.gameLosses, human.friendlyGames);
        return new PlayerLooks(Language.txt[$"AiPlayer_{name}"], Balancing.ShownRating(rating), avatar, frame: 0);
    }
}
