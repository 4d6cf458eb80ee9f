namespace Kelvaro.Server;

/// <summary>A player and the card types that they bring. The computer's id is negative.</summary>
public sealed record MatchSeat(int PlayerId, IReadOnlyList<int> Deck);

/// <summary>All that is needed to deal a match. <paramref name="First"/> has the first turn.</summary>
public sealed record MatchSetup(int Seed, MatchSeat First, MatchSeat Second, int Flags = 0);

/// <summary>A game event and the player that it came from.</summary>
public readonly record struct MatchEvent(int PlayerId, string Action, int Param1 = 0, int Param2 = 0);
