namespace Kelvaro.Server;

/// <summary>The numbers that the server alone decides. Those that clients know too are in <c>Balancing</c>.</summary>
public static class Tuning
{
    /// <summary>Well clear of 1, the client's placeholder, and of -1, which means "nobody" in a state text.</summary>
    public const int FirstPlayerId = 1000;
    public const float StartingElo = 1000;
    public const int StartingShards = 300;
    public const int ShardsPerCastle = 1;

    public const int XpForGame = 10;
    public const int XpForWin = 20;
    public const int XpForStreak = 5;
    public const int XpForBoostedWin = 10;

    public const int SkippedTurnsToLose = Kelvaro.Shared.Balancing.TimeOutsToLose;
    public const int MaxClicksPerDecision = 200;
    public const int ContestLives = 3;
    public const int TrophySlots = 9;
    public const int RankingPageSize = 10;
    public const int MaxNameLength = 20;
    public const int MaxChatLength = 500;

    public static readonly TimeSpan WaitForOpponent = TimeSpan.FromSeconds(45);
    public static readonly TimeSpan ChallengeLifetime = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan WaitForReturn = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan ReplayStep = TimeSpan.FromSeconds(1);

    /// <summary>The pause before the computer's first click in a decision, and before each further one.</summary>
    public static readonly TimeSpan ComputerThinking = TimeSpan.FromSeconds(1.25), ComputerClick = TimeSpan.FromSeconds(0.75);
}
