namespace Kelvaro.Shared;

public sealed partial class PhaseController5DeploymentCardAction
{
    internal CardActionBase ability => justDeployedCard!.cardAction;

    internal override bool Allows(string action, int param1, int param2) => action switch
    {
        GameEvents.SelectCard when param1 == 0 => game.selectedCard is not null,
        GameEvents.OnCardClick or GameEvents.SelectCard => IsCardPossible(param1),
        GameEvents.ExecuteSelectedCard => game.selectedCard is { } target && ability.IsCardPossible(target),
        GameEvents.OnLaneClick => game.GetLaneById(param1) is { isOpen: true } lane && ability.AllowsLane(lane),
        _ => false,
    };

    internal override bool OnlyPrepares(string action) =>
        action is GameEvents.OnCardClick or GameEvents.SelectCard
        || (action == GameEvents.ExecuteSelectedCard && ability is CardActionSelectAndMoveCard);

    /// <summary>Starts the ability, and hands back to what it interrupted once there is nothing left to choose.</summary>
    internal override bool BackendAdvance()
    {
        if (!ability.didAlreadyExecuteThisTurn)
        {
            ability.didAlreadyExecuteThisTurn = true;
            ability.BackendStart();
        }

        game.RecalculateStrengths();
        if (!ability.isExecuting && ability.hasChoice)
        {
            // A target that has been dealt with is no longer one; a click on it must not be needed to let go of it.
            if (game.selectedCard is { } target && !ability.IsCardPossible(target))
                game.SetSelectedCard(null);
            return false;
        }

        // A destroyed card that found nothing to do is still held before its owner.
        if (justDeployedCard is { currentPosition: MatchPlayer } stranded)
            stranded.Destroy();

        var (phase, player, parameter) = game.afterCardAction!;
        game.SetSelectedCard(null);
        game.InitializePhaseAndPlayer(player!, phase, parameter);
        return true;
    }
}
