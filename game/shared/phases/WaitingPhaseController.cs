namespace Kelvaro.Shared;

/// <summary>A phase without a choice: it gives the players time to look, then leads to <paramref name="next"/>.</summary>
public abstract partial class WaitingPhaseController(Game game, Game.Phase phase, Game.Phase next)
    : IPhaseController(game, phase)
{
    public override bool NetworkEvent(string action, int param1, int param2)
    {
        if (action != GameEvents.NextPhase)
            return false;

        game.InitializePhaseAndPlayer(game.activePlayer, next);
        return true;
    }
}
