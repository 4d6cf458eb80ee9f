namespace Kelvaro;

// The enumerations that travel inside transfer records and calls. The client adds the records themselves to these classes.

public partial class Match
{
    /// <summary>What a match is to one of its players.</summary>
    public enum MatchType { Friendly, Normal, Contest, Replay, AiPractice }

    /// <summary>How a match was decided.</summary>
    public enum WinType { Regular, Timeout, Surrender }

    /// <summary>The kinds of experience gained at the end of a match.</summary>
    public enum XpType { Game, Win, WinBoost, Streak }
}

public partial class Move
{
    /// <summary>The kind of piece that moves.</summary>
    public enum What { Card, Coin }
}

public partial class Settings
{
    /// <summary>The setting that a change request is about.</summary>
    public enum Type { Music, Sound, Notifications, Language, MatchAgainstAi }
}

public partial class EventLog
{
    /// <summary>The kinds of history entry.</summary>
    public enum Type { Game, Contest, Saison, RealMoneyReward }

    /// <summary>How a match ended for the entry's player. All but <see cref="Won"/> are losses.</summary>
    public enum GameResult { Lost, Won, GaveUp, OutOfTime }
}

public partial class Trophy
{
    /// <summary>What a trophy was awarded for.</summary>
    public enum Type { Contest, Saison, Special, HiddenOxel }
}
