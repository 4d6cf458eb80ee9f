namespace Kelvaro.Shared;

/// <summary>Begins a turn: every card may act again, and the active player takes their income.</summary>
public sealed partial class PhaseController1Income(Game game)
    : WaitingPhaseController(game, Game.Phase.Income, next: Game.Phase.IncomeFromCards)
{
    public override void PhaseStarted(object? parameter)
    {
        base.PhaseStarted(parameter);
        FrontendPlayIncomeSound();
        foreach (var card in game.allCards)
            card.cardAction.didAlreadyExecuteThisTurn = false;
        if (game.decidesMoves)
            game.GiveCoins(game.activePlayer, game.activePlayer.income);
    }

    partial void FrontendPlayIncomeSound();
}
