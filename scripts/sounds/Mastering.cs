namespace Kelvaro.Sounds;

/// <summary>The last steps before a signal is saved: its level and its ends.</summary>
internal static class Mastering
{
    private const double Inaudible = 0.0004;

    /// <summary>Sets the level of the loudest tenth of a second, about the span over which the ear sums a short sound.</summary>
    public static Signal AtLoudness(this Signal signal, double decibels)
    {
        // The ear is a few decibels keener in the treble, where coins and card stock lie.
        var heard = signal + 0.5 * signal.HighPass(1500);
        var (samples, window) = (heard.Samples, Signal.Count(0.1));
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < window ? 0 : samples[i - window];
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Max(most, energy);
        }

        return Pow(10, decibels / 20) / Sqrt(most / window) * signal;
    }

    /// <summary>Cuts off the tail that nobody would hear.</summary>
    public static Signal Trimmed(this Signal signal)
    {
        var end = Array.FindLastIndex(signal.Samples, sample => Abs(sample) > Inaudible);
        return new Signal(signal.Samples[..end]).Faded(rise: 0.0005, fall: 0.03);
    }

    /// <summary>Wraps whatever rings on past the end round to the start, so that the loop has no seam.</summary>
    public static Signal Looped(this Signal signal, double seconds) =>
        Signal.Mix(signal.Samples.Chunk(Signal.Count(seconds)).Select(lap => (0.0, new Signal(lap))));
}
