namespace Kelvaro.Shared;

/// <summary>The pause after one lane has been resolved, before the next is looked at.</summary>
public sealed class PhaseController13WaitingForScore(Game game)
    : WaitingPhaseController(game, Game.Phase.WaitingForScore, next: Game.Phase.Score);
