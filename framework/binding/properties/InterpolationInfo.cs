namespace QZFramework;

/// <summary>How a bound number glides to a new value, and how far it has come.</summary>
[SceneData]
public sealed class InterpolationInfo
{
    /// <summary>The progress from 0 to 1.</summary>
    public Curve curve = Curve.Linear;

    /// <summary>In seconds of game time; if 0, the curve's own time gives the length.</summary>
    public float duration;

    public int roundDigits = 9;

    private double startValue;
    private double destinationValue;
    private float elapsed;
    private float advancedAt;

    public bool Paused { get; set; }

    public bool active { get; private set; }

    public double currentValue { get; private set; }

    internal void Begin(double start, double destination, float now)
    {
        (startValue, currentValue, destinationValue) = (start, start, destination);
        (elapsed, advancedAt, active) = (0, now, start != destination);
    }

    /// <summary>Goes by the clock rather than by frames, so a glide also runs its course while its object is hidden.</summary>
    internal double Advance(float now)
    {
        elapsed += Paused ? 0 : now - advancedAt;
        advancedAt = now;
        active = elapsed < (duration > 0 ? duration : curve.Duration);
        float progress = curve.Evaluate(duration > 0 ? elapsed / duration : elapsed);
        return currentValue = double.Round(double.Lerp(startValue, destinationValue, progress), roundDigits);
    }
}
