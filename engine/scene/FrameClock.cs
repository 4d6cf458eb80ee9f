namespace QZEngine;

/// <summary>The time of the frame in progress, in seconds: scaled for the game, real for everything else.</summary>
public sealed class FrameClock(TimeProvider clock)
{
    /// <summary>After a stall the game goes on from where it was rather than leaping ahead.</summary>
    private const float LongestStep = 1 / 3f;

    private readonly long startedAt = clock.GetTimestamp();
    private double realElapsed;
    private double elapsed;

    /// <summary>The one source of time: the date, timers and delays all come from here.</summary>
    public TimeProvider Clock => clock;

    public float Scale { get; set; } = 1;
    public int FrameCount { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Elapsed => (float)elapsed;
    public float RealElapsed => (float)realElapsed;

    internal void Tick()
    {
        double now = clock.GetElapsedTime(startedAt).TotalSeconds;
        RealDelta = (float)(now - realElapsed);
        realElapsed = now;
        Delta = Math.Min(RealDelta, LongestStep) * Scale;
        elapsed += Delta;
        FrameCount++;
    }
}
