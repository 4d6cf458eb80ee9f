namespace QZEngine;

/// <summary>
/// A raster that a worker is to make. The frames want it again each time they would draw it; one that none wanted
/// since is dropped before a worker starts on it.
/// </summary>
internal sealed class RasterOrder(RasterKey key, int frame)
{
    private const int Waiting = 0, Dropped = 1, Started = 2;

    private int state;

    public RasterKey Key { get; } = key;

    /// <summary>The last frame that asked for it.</summary>
    public int WantedIn { get; private set; } = frame;

    /// <summary>How many times a worker failed to make it.</summary>
    public int Failures { get; private set; }

    public void Want(int frame)
    {
        WantedIn = frame;
        Interlocked.CompareExchange(ref state, Waiting, Dropped);
    }

    public void Drop() => Interlocked.CompareExchange(ref state, Dropped, Waiting);

    /// <summary>Whether a worker may start on it: it was not dropped meanwhile.</summary>
    public bool TryStart() => Interlocked.CompareExchange(ref state, Started, Waiting) == Waiting;

    /// <summary>Has it wait for a worker again, after one failed to make it.</summary>
    public void Retry(int frame)
    {
        (WantedIn, Failures) = (frame, Failures + 1);
        Volatile.Write(ref state, Waiting);
    }
}
