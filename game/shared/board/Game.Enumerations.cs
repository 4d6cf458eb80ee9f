namespace Kelvaro.Shared;

// Phases, positions and flags travel as numbers in the state text and in server calls.
public partial class Game
{
    /// <summary>The steps that a match runs through.</summary>
    public enum Phase
    {
        Setup = 0,
        Income = 1,
        Recruitment1 = 2,
        Recruitment2 = 3,
        Deployment = 4,
        DeploymentCardAction = 5,
        Score = 6,
        GameOver = 7,
        NoChange = 8,
        ActivePlayerChanged = 9,
        IncomeFromCards = 10,
        WaitingForScore = 11,
    }

    /// <summary>The kinds of place that hold cards or coins.</summary>
    public enum Position
    {
        Out = 0,
        Deck = 1,
        Offer = 2,
        Player = 3,
        Lane = 4,
        CoinSupply = 5,
        Anywhere = 6,
        Card = 7,
    }

    /// <summary>The edge of the table at which a player sits.</summary>
    public enum Side
    {
        Neutral = -1,
        Top = 0,
        Bottom = 1,
    }

    /// <summary>Variations of the rules. A value is the number of the flag's bit, not the bit itself.</summary>
    public enum Flag
    {
        NoSkills = 1,
        NoTimer = 2,
        HumanAI = 4,
    }

    /// <summary>How much a board decides for itself.</summary>
    public enum Role
    {
        /// <summary>Nothing: it shows the states and moves that the server sends.</summary>
        Mirror,

        /// <summary>It plays out events, but changes phase only when the script says so.</summary>
        Tutorial,

        /// <summary>Everything: it is the server's board.</summary>
        Backend,
    }
}
