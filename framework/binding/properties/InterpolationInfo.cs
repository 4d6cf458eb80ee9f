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

    public bool Paused { get; set; }

    public bool active { get; private set; }

    public double currentValue { get; private set; }

    internal void Begin(double start, double destination) =>
        (startValue, currentValue, destinationValue, elapsed, active) = (start, start, destination, 0, start != destination);

    internal double Advance(float seconds)
    {
        if (Paused)
            return currentValue;

        elapsed += seconds;
        active = elapsed < (duration > 0 ? duration : curve.Duration);
        float progress = curve.Evaluate(duration > 0 ? elapsed / duration : elapsed);
        return currentValue = double.Round(double.Lerp(startValue, destinationValue, progress), roundDigits);
    }
}
