namespace Kelvaro.Shared;

/// <summary>Announces that the turn has passed to the active player.</summary>
public sealed class PhaseController11PlayerChanged(Game game)
    : WaitingPhaseController(game, Game.Phase.ActivePlayerChanged, next: Game.Phase.Income)
{
    public override void PhaseStarted(object? parameter)
    {
        base.PhaseStarted(parameter);
        game.nextRoundPlayer = game.waitingPlayer;
        game.DebugLog?.Invoke($"{game.RealTimeSinceStartup} Player changed phase");
    }
}
