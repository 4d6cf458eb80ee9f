namespace QZFramework;

/// <summary>The time stamp of a frame: the clock is read at the frame's first request, and later ones get the same.</summary>
internal sealed class FrameTimestamp
{
    private double currentTimestamp;
    private int timestampFrame = -1;

    /// <summary>Seconds that are added to every time stamp.</summary>
    public double ServerTimeDiff { get; set; }

    /// <summary>Seconds since 1970, UTC, as they were when the frame first asked.</summary>
    public double Read(FrameClock time)
    {
        if (timestampFrame != time.FrameCount)
        {
            timestampFrame = time.FrameCount;
            currentTimestamp = (time.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds + ServerTimeDiff;
        }

        return currentTimestamp;
    }
}
