namespace QZFramework;

/// <summary>Frames a second, counted over windows of five seconds of real time rather than frame by frame.</summary>
internal sealed class FrameRate
{
    private const float FrameRateWindow = 5;

    private float nextFPSTime = FrameRateWindow;
    private int lastFrameCount;

    /// <summary>The rate of the last window that ended; a guess until the first has.</summary>
    public float FramesPerSecond { get; private set; } = 30;

    /// <summary>Ends the window if it is over, given the real seconds since start-up and the frames so far.</summary>
    public void Count(float now, int frameCount)
    {
        if (now <= nextFPSTime)
            return;

        FramesPerSecond = (frameCount - lastFrameCount) / (now - (nextFPSTime - FrameRateWindow));
        (lastFrameCount, nextFPSTime) = (frameCount, now + FrameRateWindow);
    }
}
