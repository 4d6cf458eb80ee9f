namespace Kelvaro.Shared;

/// <summary>
/// A small generator (SplitMix64) whose sequence depends on nothing but its seed. Stored matches are played again from
/// their seed, so the sequence must not change with the runtime, which <see cref="Random"/> does not promise.
/// </summary>
public sealed class SeededRandom(int seed)
{
    private ulong state = (uint)seed;

    /// <summary>Seeds the generator unpredictably.</summary>
    public SeededRandom() : this(Random.Shared.Next())
    {
    }

    /// <summary>Draws a number from 0 to <paramref name="count"/> - 1.</summary>
    public int Next(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return (int)Math.BigMul(NextBits(), (ulong)count, out _);
    }

    /// <summary>Draws a number from 0 up to, but not including, 1.</summary>
    public double NextDouble() => (NextBits() >> 11) / (double)(1UL << 53);

    /// <summary>Draws one of <paramref name="items"/>, or null when there are none.</summary>
    public T? Pick<T>(IReadOnlyList<T> items) where T : class => items.Count == 0 ? null : items[Next(items.Count)];

    /// <summary>Shuffles in place, settling the last element first.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var drawn = Next(last + 1);
            (items[drawn], items[last]) = (items[last], items[drawn]);
        }
    }

    private ulong NextBits()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
