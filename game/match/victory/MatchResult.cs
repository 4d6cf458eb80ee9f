namespace Kelvaro;

/// <summary>How a match ended for the player at this device.</summary>
/// <param name="xpGains">Pairs of a <see cref="Match.XpType"/> and an amount.</param>
public sealed record MatchResult(bool didWin, MatchResult.Side own, MatchResult.Side enemy, int oldXp, int[] xpGains)
{
    /// <summary>The experience by kind. A last value without its partner says nothing, and is left out.</summary>
    public IEnumerable<(int type, int amount)> xpRows =>
        xpGains.Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    /// <summary>What one of the two players takes away.</summary>
    public readonly record struct Side(int oldElo, int eloGain, int wonLanes);
}
