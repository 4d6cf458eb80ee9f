namespace Kelvaro.Shared;

/// <summary>One card of a match. Its type, strength and effect are those of its <see cref="cardAction"/>.</summary>
public partial class Card : HasCoins
{
    public Game game { get; set; } = null!;

    /// <summary>Unique within the match, unlike the type's id.</summary>
    public int id { get; set; }

    public CardActionBase cardAction { get; set; } = null!;

    /// <summary>Whose hand or side of a lane holds the card.</summary>
    public MatchPlayer? ownerPlayer { get; set; }

    public int ownerPlayerId => ownerPlayer?.playerId ?? 0;

    public MatchPlayer? otherPlayer => ownerPlayer?.opponent;

    /// <summary>The bid with which the card was recruited.</summary>
    public int amountPaidFor { get; set; }

    /// <summary>What the abilities in the lane add to the card's strength.</summary>
    public int strengthChange { get; set; }

    /// <summary>Switches this card's ability on in a match that is played without skills.</summary>
    public bool tutorialActivateSkill { get; set; }

    public bool hasSkill => tutorialActivateSkill || !game.HasFlag(Game.Flag.NoSkills);

    /// <summary>The printed strength, or 0 while the card lies face-down.</summary>
    public int GetStrength() => isFlipped ? 0 : cardAction.Strength;

    /// <summary>Sends the card under the draw pile, without asking its ability.</summary>
    public void Destroy()
    {
        game.DebugLog?.Invoke($"Card {this} destroyed");
        strengthChange = 0;
        amountPaidFor = 0;
        MoveTo(Game.Position.Deck, game.deckHandler);
        DestroyIfOnLane();
    }

    /// <summary>Shows the card's destruction if it lies in a lane; the tutorial shows it wherever the card lies.</summary>
    public void DestroyIfOnLane()
    {
        if (lane is null && game.role != Game.Role.Tutorial)
            return;

        DisableAllBorders(exceptForGreen: false);
        FrontendDestruct();
    }

    public override string ToString() => $"{cardAction?.GetType().Name}{id}";

    /// <summary>Makes this blank card one of a match.</summary>
    internal void Join(Game board, CardActionBase ability, int cardId)
    {
        (game, cardAction, id) = (board, ability, cardId);
        ability.ownCard = this;
        FrontendCreated();
    }

    /// <summary>Takes the card off the board for good.</summary>
    internal void Discard()
    {
        GiveAllCoins(game);
        currentPosition?.RemoveCard(this);
        (currentPosition, position) = (null, Game.Position.Out);
        FrontendDiscarded();
    }

    partial void FrontendCreated();

    partial void FrontendDestruct();

    partial void FrontendDiscarded();
}
