namespace Kelvaro.Sounds;

/// <summary>Plays one note that is held for the given time. It may ring on for longer.</summary>
internal delegate Signal Instrument(double hertz, double seconds);

/// <summary>The tavern band. Each voice is a sum of harmonics, so it is in tune at any pitch.</summary>
internal static class Instruments
{
    public static Signal Harp(double hertz, double seconds) =>
        Plucked(hertz, seconds + 1.1, position: 0.3, mellowness: 1.7, decay: 0.9);

    public static Signal Lute(double hertz, double seconds) =>
        Plucked(hertz, seconds + 0.5, position: 0.14, mellowness: 1.35, decay: 0.65);

    public static Signal Flute(double hertz, double seconds)
    {
        var tone = Signal.Of(seconds + 0.05, t =>
        {
            var vibrato = Min(1, t * t * 2) * 0.0008 * hertz * Sin(Tau * 4.8 * t);
            var phase = Tau * hertz * t + vibrato;
            return Sin(phase) + 0.2 * Sin(2 * phase) + 0.11 * Sin(3 * phase) + 0.025 * Sin(4 * phase);
        });
        var breath = Signal.Noise(tone.Seconds, (int)hertz).BandPass(2 * hertz, 2 * hertz, width: 0.4).LowPass(2500);
        return (0.6 * tone + 0.12 * breath).Shaped(t => 0.7 + 0.3 * Exp(-t)).Faded(rise: 0.06, fall: 0.13);
    }

    /// <summary>Brass grows brighter as the breath builds up.</summary>
    public static Signal Horn(double hertz, double seconds) => Signal
        .Of(seconds + 0.05, t => Harmonics(hertz, t, rolloff: 0.25 + 0.35 * Min(1, t / 0.06) * Exp(-0.6 * t)))
        .Faded(rise: 0.025, fall: 0.6 * seconds);

    /// <summary>A bowed drone, so slow to come and go that each stroke melts into the next.</summary>
    public static Signal Viol(double hertz, double seconds) =>
        Signal.Of(seconds + 1.5, t => Harmonics(hertz, t, rolloff: 0.55 + 0.05 * Sin(1.3 * t))).Faded(rise: 1.5, fall: 1.5);

    public static Signal FrameDrum(double hertz, double _) => Materials.Drum(hertz);

    /// <summary>A string plucked at a fraction of its length. The higher a harmonic, the sooner it is gone.</summary>
    private static Signal Plucked(double hertz, double seconds, double position, double mellowness, double decay)
    {
        var harmonics =
            from n in Enumerable.Range(1, Min(14, (int)(7000 / hertz)))
            let gain = Sin(PI * n * position) / Sin(PI * position) / Pow(n, mellowness)
            let fade = decay / (0.6 + n * hertz / 800)
            select (0.0, Signal.Of(Min(seconds, 10 * fade), t => gain * Exp(-t / fade) * Sin(Tau * hertz * n * t)));
        return 0.7 * Signal.Mix(harmonics).Faded(rise: 0.004, fall: 0.4);
    }

    private static double Harmonics(double hertz, double time, double rolloff)
    {
        var sum = 0.0;
        for (var n = 1; n <= 10; n++)
            sum += Pow(rolloff, n) * Sin(Tau * hertz * n * time);

        return sum;
    }
}
