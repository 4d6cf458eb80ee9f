namespace Kelvaro.Shared;

/// <summary>Fills the offer and hands out the starting coins, one more to the player who moves second.</summary>
public sealed class PhaseController0Setup(Game game) : IPhaseController(game, Game.Phase.Setup)
{
    public const int FirstPlayerCoins = 3;
    public const int SecondPlayerCoins = 4;

    public override void PhaseStarted(object? parameter)
    {
        base.PhaseStarted(parameter);
        if (!game.decidesMoves)
            return;

        foreach (var offer in game.offers)
            offer.FillWithNextCard();
        game.GiveCoins(game.waitingPlayer, SecondPlayerCoins);
        game.GiveCoins(game.activePlayer, FirstPlayerCoins);
        game.InitializePhaseAndPlayer(game.activePlayer, Game.Phase.Income);
    }
}
