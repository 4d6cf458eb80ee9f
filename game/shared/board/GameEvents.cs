namespace Kelvaro.Shared;

/// <summary>The names of the events by which players act on a match.</summary>
public static class GameEvents
{
    /// <summary>With the card's id.</summary>
    public const string OnCardClick = nameof(OnCardClick);

    /// <summary>With the lane's position.</summary>
    public const string OnLaneClick = nameof(OnLaneClick);

    /// <summary>With the card's id; 0 clears the selection.</summary>
    public const string SelectCard = nameof(SelectCard);

    public const string ExecuteSelectedCard = nameof(ExecuteSelectedCard);

    /// <summary>With the sender's id and the emoji. The server relays it; it never touches the board.</summary>
    public const string Emoji = nameof(Emoji);

    public const string NextPhase = nameof(NextPhase);

    /// <summary>With the change of the bid.</summary>
    public const string ChangeCoinsOnCard = nameof(ChangeCoinsOnCard);

    public const string AcceptSelection = nameof(AcceptSelection);

    /// <summary>With the card's id and the change of the bid.</summary>
    public const string CoinsPlusAcceptSelection = nameof(CoinsPlusAcceptSelection);

    /// <summary>With 1 to take the card; anything else passes.</summary>
    public const string Answer = nameof(Answer);

    public const string AnimationOver = nameof(AnimationOver);
}
