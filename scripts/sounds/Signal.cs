namespace Kelvaro.Sounds;

/// <summary>A stretch of mono sound. Every operation gives a new signal.</summary>
internal sealed class Signal(double[] samples)
{
    public const int Rate = 44_100;

    public double[] Samples => samples;

    public double Seconds => (double)samples.Length / Rate;

    /// <summary>Samples a function of the time in seconds.</summary>
    public static Signal Of(double seconds, Func<double, double> wave) =>
        new([.. Enumerable.Range(0, Count(seconds)).Select(i => wave((double)i / Rate))]);

    public static Signal Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        return Of(seconds, _ => 2 * random.NextDouble() - 1);
    }

    /// <summary>Lays signals over one another, each from its own starting time.</summary>
    public static Signal Mix(params IEnumerable<(double Start, Signal Signal)> parts)
    {
        List<double> sum = [];
        foreach (var (start, signal) in parts)
        {
            var offset = Count(start);
            sum.AddRange(Enumerable.Repeat(0.0, Max(0, offset + signal.Samples.Length - sum.Count)));
            for (var i = 0; i < signal.Samples.Length; i++)
                sum[offset + i] += signal.Samples[i];
        }

        return new([.. sum]);
    }

    public static Signal operator +(Signal first, Signal second) => Mix((0, first), (0, second));

    public static Signal operator *(double gain, Signal signal) => signal.Shaped(_ => gain);

    public static int Count(double seconds) => (int)Round(seconds * Rate);

    /// <summary>Multiplies by an envelope, a function of the time in seconds.</summary>
    public Signal Shaped(Func<double, double> envelope) => new([.. samples.Select((x, i) => x * envelope((double)i / Rate))]);

    /// <summary>Rises from silence and sinks back into it, over the given numbers of seconds.</summary>
    public Signal Faded(double rise, double fall) => Shaped(t => Ease(t / rise) * Ease((Seconds - t) / fall));

    public Signal LowPass(double hertz)
    {
        var (pull, level) = (1 - Exp(-Tau * hertz / Rate), 0.0);
        return new([.. samples.Select(x => level += pull * (x - level))]);
    }

    public Signal HighPass(double hertz) => this + -1 * LowPass(hertz);

    /// <summary>Keeps a band whose centre glides from one frequency to another (a state-variable filter).</summary>
    public Signal BandPass(double from, double to, double width)
    {
        var result = new double[samples.Length];
        double low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var step = 2 * Sin(PI * from * Pow(to / from, (double)i / samples.Length) / Rate);
            low += step * band;
            band += step * (samples[i] - low - width * band);
            result[i] = band;
        }

        return new(result);
    }

    private static double Ease(double progress) => progress >= 1 ? 1 : (1 - Cos(PI * progress)) / 2;
}
