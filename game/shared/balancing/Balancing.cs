namespace Kelvaro.Shared;

/// <summary>The numbers that pace the game: rating, levels, card unlocks, the daily gift and time limits.</summary>
public static class Balancing
{
    private const int EloStep = 32;
    private const int FirstUnlockLevel = 2;

    /// <summary>How many turns in a row a player may let the time run out before the match is lost.</summary>
    public const int TimeOutsToLose = 3;

    /// <summary>The experience that the day's free gift brings, and what it brings while an XP boost runs.</summary>
    public const int DailyXp = 10, BoostedDailyXp = 50;

    /// <summary>A rating as a portrait or a result shows it: the nearest whole number, halves to the even one.</summary>
    public static int ShownRating(float elo) => (int)MathF.Round(elo, MidpointRounding.ToEven);

    public static float GetNewEloAgainst(float ownElo, float otherElo, bool didWin)
    {
        var own = Math.Pow(10, ownElo / 400f);
        var other = Math.Pow(10, otherElo / 400f);
        var expected = (float)(own / (own + other));
        return ownElo + EloStep * ((didWin ? 1f : 0f) - expected);
    }

    /// <summary>The total experience at which <paramref name="level"/> begins.</summary>
    public static int GetXpForLevel(int level) => (int)Math.Min(XpForLevel(level), int.MaxValue);

    public static int GetLevelForXP(int xp)
    {
        var level = 0;
        while (XpForLevel(level + 1) <= xp)
            level++;
        return level;
    }

    /// <summary>The card types that every player starts with.</summary>
    public static List<int> GetDefaultCards() => [51, 52, 53, 54, 55, 2, 3, 4, 6, 12, 28, 16, 25, 26, 27];

    /// <summary>The card types that levels unlock, one a level from level 2 on.</summary>
    public static List<int> GetUnlockCards() =>
    [
        5, 22, 23, 1, 13, 18, 20, 30, 15, 17, 11, 7, 9, 8, 24, 19, 14, 21, 29,
        32, 40, 41, 37, 38, 46, 36, 48, 31, 43, 45, 34, 39, 42, 35, 44, 49, 47, 50,
    ];

    /// <summary>The card type that <paramref name="level"/> unlocks, or -1.</summary>
    public static int GetUnlockCardForLevel(int level)
    {
        var cards = GetUnlockCards();
        return level >= FirstUnlockLevel && level - FirstUnlockLevel < cards.Count ? cards[level - FirstUnlockLevel] : -1;
    }

    /// <summary>The level that unlocks <paramref name="cardType"/>; 0 for a starting card or one that no level brings.</summary>
    public static int GetLevelThatUnlocks(int cardType) =>
        GetUnlockCards().IndexOf(cardType) is >= 0 and var index ? index + FirstUnlockLevel : 0;

    /// <summary>The seconds that a phase may last; 0 for no limit.</summary>
    public static int GetTimeLimitForPhase(Game.Phase phase) => phase switch
    {
        Game.Phase.Setup or Game.Phase.ActivePlayerChanged or Game.Phase.WaitingForScore => 1,
        Game.Phase.Income => 2,
        Game.Phase.IncomeFromCards => 3,
        Game.Phase.Score => 30,
        Game.Phase.Recruitment2 or Game.Phase.Deployment or Game.Phase.DeploymentCardAction => 40,
        Game.Phase.Recruitment1 => 75,
        _ => 0,
    };

    /// <summary>Fills a text up with blanks, so that log lines form columns.</summary>
    public static string ToLength(string what, int length) => what.PadRight(length);

    private static long XpForLevel(long level) => level < 2 ? 0 : (level - 2) * (level - 3) / 2 * 10 + 40 * level - 50;
}
