namespace Kelvaro.Shared;

/// <summary>The end of the match. The active player is the winner.</summary>
public sealed class PhaseController7GameOver(Game game) : IPhaseController(game, Game.Phase.GameOver);
