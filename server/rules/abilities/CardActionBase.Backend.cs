namespace Kelvaro.Shared;

public abstract partial class CardActionBase
{
    /// <summary>Whether the active player has anything to pick.</summary>
    internal virtual bool hasChoice => game.allCards.Exists(IsCardPossible);

    /// <summary>Runs once as the action begins: whatever the ability does without being asked.</summary>
    internal virtual void BackendStart()
    {
    }

    internal virtual bool AllowsLane(Lane clicked) => false;

    /// <summary>Applies an effect that asks for no choice, which is the whole action.</summary>
    protected void ActAtOnce(Action effect)
    {
        isExecuting = true;
        effect();
    }

    /// <summary>Lets the other player make the next choice.</summary>
    protected void PassChoice() => game.SetActivePlayer(game.waitingPlayer);
}

public abstract partial class CardActionSelectAndMoveCard
{
    internal override bool AllowsLane(Lane clicked) => CanMoveSelectionTo(clicked);
}

public abstract partial class CardActionChangeLane
{
    internal override bool hasChoice => possibleLanes.Count > 0;

    internal override void BackendStart()
    {
        if (possibleLanes is [var onlyLane])
            OnLaneClick(onlyLane);
    }

    internal override bool AllowsLane(Lane clicked) => clicked != ownCard.lastLane;
}
