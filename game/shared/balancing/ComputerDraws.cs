namespace Kelvaro.Shared;

/// <summary>
/// The computer has no statistics of its own, so its rating, name and face are drawn from its opponent's. Every screen and the
/// server's reckoning of a result draw alike, and the same opponent always meets the same computer.
/// </summary>
/// <param name="Rating">Within 50 of the opponent's.</param>
/// <param name="Name">The number of one of the computer's names.</param>
/// <param name="Avatar">One of the default avatars.</param>
public readonly record struct ComputerDraws(float Rating, int Name, int Avatar)
{
    /// <summary>The avatars that a player has before choosing one, and that the computer chooses from.</summary>
    public const int DefaultAvatars = 16;

    private const int Names = 7;
    private const int RatingSpread = 50;

    public static ComputerDraws Against(float elo, int wins, int losses, int friendlyGames)
    {
        // One draw each, in this order.
        var random = new SeededRandom(wins + (int)elo * 1000 + losses + friendlyGames);
        float rating = elo + random.Next() % (2 * RatingSpread) - RatingSpread;
        int name = random.Next() % Names;
        return new(rating, name, random.Next() % DefaultAvatars);
    }
}
