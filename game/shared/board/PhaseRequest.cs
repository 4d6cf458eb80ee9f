namespace Kelvaro.Shared;

/// <summary>A phase that has been asked for, with its active player and its parameter: a player, a card or nothing.</summary>
public sealed record PhaseRequest(Game.Phase phase, MatchPlayer? player, object? parameter);
