namespace Kelvaro.Shared;

/// <summary>
/// Knuth's subtractive generator. Stored matches are dealt again from their seed, so the sequence must never change with
/// the runtime, which <see cref="Random"/> does not promise.
/// </summary>
public sealed class SeededRandom
{
    private const int Modulus = int.MaxValue;
    private const int Size = 55;

    // Counted from 1, as in the book.
    private readonly int[] state = new int[Size + 1];
    private int inext;
    private int inextp = 21;

    /// <summary>Seeds the generator unpredictably.</summary>
    public SeededRandom() : this(Random.Shared.Next())
    {
    }

    public SeededRandom(int seed)
    {
        var previous = state[Size] = 161803398 - (seed == int.MinValue ? Modulus : Math.Abs(seed));
        var current = 1;
        for (var i = 1; i < Size; i++)
        {
            state[21 * i % Size] = current;
            (previous, current) = (current, Wrap(previous - current));
        }

        for (var round = 0; round < 4; round++)
        {
            for (var i = 1; i <= Size; i++)
                state[i] = Wrap(state[i] - state[1 + (i + 30) % Size]);
        }
    }

    /// <summary>Draws a number from 0 to <see cref="int.MaxValue"/> - 1.</summary>
    public int Next()
    {
        inext = inext % Size + 1;
        inextp = inextp % Size + 1;
        var difference = state[inext] - state[inextp];
        return state[inext] = Wrap(difference == Modulus ? difference - 1 : difference);
    }

    /// <summary>Draws a number from 0 to <paramref name="maxValue"/> - 1.</summary>
    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(NextDouble() * maxValue);
    }

    /// <summary>Draws a number from 0 up to, but not including, 1.</summary>
    public double NextDouble() => Next() * (1.0 / Modulus);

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

    private static int Wrap(int value) => value < 0 ? value + Modulus : value;
}
