namespace Kelvaro.Sounds;

/// <summary>What the things on the table sound like when they are struck or slid.</summary>
internal static class Materials
{
    /// <summary>A struck body as its modes: multiples of the pitch, each with a strength and a decay time.</summary>
    public static Signal Ring(double hertz, params (double Ratio, double Gain, double Decay)[] modes) =>
        Signal.Mix(modes.Select(mode => (0.0, Signal
            .Of(7 * mode.Decay, t => mode.Gain * Exp(-t / mode.Decay) * Sin(Tau * hertz * mode.Ratio * t))
            .Faded(rise: 0.001, fall: mode.Decay))));

    public static Signal Wood(double hertz)
    {
        var decay = 0.35 / Sqrt(hertz);
        return Ring(hertz, (1, 1, decay), (1.58, 0.45, decay * 0.7), (2.71, 0.35, decay * 0.5), (4.3, 0.15, decay * 0.3))
            + 0.6 * Snap(1800, seed: (int)hertz);
    }

    /// <summary>A small brass disc. No coin is quite round, so its lowest mode comes as a pair that shimmers.</summary>
    public static Signal Coin(double hertz) =>
        Ring(hertz, (1, 0.6, 0.05), (1.011, 0.4, 0.06), (1.73, 0.45, 0.035), (2.33, 0.3, 0.025), (3.91, 0.1, 0.012))
        + 0.5 * Wood(hertz / 5);

    public static Signal Blade(double hertz) =>
        Ring(hertz, (1, 0.5, 0.16), (1.007, 0.3, 0.2), (2.76, 0.4, 0.12), (4.07, 0.2, 0.08), (5.4, 0.15, 0.05));

    public static Signal Drum(double hertz) =>
        Ring(hertz, (1, 1, 0.13), (1.59, 0.6, 0.08), (2.14, 0.4, 0.06), (2.65, 0.25, 0.04), (3.6, 0.15, 0.025))
        + 0.8 * Snap(700, seed: (int)hertz);

    /// <summary>The edge of a card let go, or the first instant of any knock.</summary>
    public static Signal Snap(double hertz, int seed) =>
        Signal.Noise(0.05, seed).BandPass(hertz, hertz, width: 0.9).Shaped(t => Exp(-t / 0.007)).Faded(0.001, 0.01);

    /// <summary>Card or cloth drawn across the felt, its colour gliding between two frequencies.</summary>
    public static Signal Swish(double seconds, double from, double to) =>
        Signal.Noise(seconds, seed: (int)from).BandPass(from, to, width: 0.8).LowPass(4500).Faded(0.4 * seconds, 0.6 * seconds);

    /// <summary>Many small events that thin out and weaken. Each is made from a random number between 0 and 1.</summary>
    public static Signal Scatter(int count, double seconds, Func<double, Signal> make)
    {
        var random = new Random(count);
        return Signal.Mix(
            from i in Enumerable.Range(0, count)
            let progress = (i + 0.7 * random.NextDouble()) / count
            select (seconds * Pow(progress, 1.4), (1 - 0.75 * progress) * make(random.NextDouble())));
    }
}
