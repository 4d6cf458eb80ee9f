namespace Kelvaro.Shared;

/// <summary>Never runs: its phase stands for "nothing is put off" in the state text.</summary>
public sealed class PhaseController8NoChange(Game game) : IPhaseController(game, Game.Phase.NoChange);
