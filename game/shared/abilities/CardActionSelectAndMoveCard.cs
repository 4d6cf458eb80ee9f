/*
 * Runs a choice in two parts: ExecuteActionOnCard selects a card and lights the lanes, then
 * OnLaneClick moves the selected card and ends the action. Until that click isExecuting stays
 * false, so a different card may still be confirmed. The selection lives in game.selectedCard,
 * while loggedInCard records that it was confirmed; Serialize and DeSerialize carry both.
 */
namespace Kelvaro.Shared;

/// <summary>An ability for which the player picks a card and then another lane to move it to.</summary>
public abstract partial class CardActionSelectAndMoveCard(
    int id, int strength, Card.EffectType activates, CardActionBase.Behaviour behaviour)
    : CardActionBase(id, strength, activates, behaviour)
{
    /// <summary>The card that the player has confirmed, and for which the lanes are offered.</summary>
    protected Card? loggedInCard { get; set; }

    public override void OnDeployStart()
    {
        base.OnDeployStart();
        loggedInCard = null;
    }

    public override void ExecuteActionOnCard(Card card)
    {
        if (!IsCardPossible(card))
            return;

        game.SetSelectedCard(card);
        loggedInCard = card;
        game.SetLanesActiveState(true, HighlightLanesOnOtherSide(), card.lane);
    }

    public override void OnLaneClick(Lane clicked)
    {
        if (!CanMoveSelectionTo(clicked))
            return;

        // Set before DoExecute, so that an override such as Horror's can set it back to false and
        // ask for another card.
        isExecuting = true;
        game.SetLanesActiveState(false);
        DoExecute(game.selectedCard!, clicked);
    }

    /// <summary>
    /// Tests game.selectedCard and not loggedInCard, so a card that is selected but not yet
    /// confirmed can be moved too.
    /// </summary>
    public bool CanMoveSelectionTo(Lane destination) =>
        !isExecuting && game.selectedCard is { } card && card.lane != destination && IsCardPossible(card);

    public virtual bool HighlightLanesOnOtherSide() => game.selectedCard?.ownerPlayerId != ownerPlayerIdAtBeginning;

    public override Game.NetworkMessage? DoRandomMove() =>
        GetRandomPossibleCard() is { } card && game.lanes.FirstOrDefault(other => other != card.lane) is { } destination
            ? Game.NetworkMessage.Move(card, destination)
            : null;

    public override Game.NetworkMessage? DoAiMove() =>
        (HasBehaviour(Behaviour.OnlyOwn) ? null : AiMoveEnemyCardAway()) ?? DoRandomMove();

    /// <summary>
    /// Card 12 gives [12, 1] once confirmed and [12, 0] while only selected; DeSerialize ignores
    /// the id 0.
    /// </summary>
    public override List<int> Serialize() =>
        game.selectedCard is { } card ? [card.id, card == loggedInCard ? 1 : 0] : [0, 0];

    public override void DeSerialize(List<int> l)
    {
        if (l is not [> 0 and var cardId, ..] || game.GetCardById(cardId) is not { } card)
            return;

        game.SetSelectedCard(card);
        // Confirming again also relights the lanes, but only if the card is still possible.
        if (l is [_, > 0, ..])
            ExecuteActionOnCard(card);
    }

    protected virtual void DoExecute(Card card, Lane destination) => card.MoveToLane(destination, card.ownerPlayer!);

    /// <summary>Moves a card from the lane where the opponent has the most cards to the one where they have the fewest.</summary>
    private Game.NetworkMessage? AiMoveEnemyCardAway()
    {
        var enemyId = owner.opponent.playerId;
        var fullest = game.lanes.MaxBy(open => open.GetCards(enemyId).Count);
        var emptiest = game.lanes.MinBy(open => open.GetCards(enemyId).Count);
        // With enemy counts of 3, 1 and 0, a card from the first lane goes to the third. If all
        // counts are equal, MaxBy and MinBy both return the first lane, and there is no move.
        return fullest != emptiest && game.random.Pick(fullest!.GetCards(enemyId)) is { } card && IsCardPossible(card)
            ? Game.NetworkMessage.Move(card, emptiest!)
            : null;
    }
}
