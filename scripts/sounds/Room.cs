/*
 * Adds a faint reverberation to a signal. Around feeds the sound to all the echoes side by side,
 * passes their sum through the smears in turn, and mixes a little of the result under the dry
 * sound.
 */
namespace Kelvaro.Sounds;

/// <summary>Reverberation: parallel echoes that darken as they die away, smeared by all-pass filters.</summary>
internal sealed record Room(double Size, double RingSeconds, double Wetness)
{
    public static readonly Room Parlour = new(Size: 0.45, RingSeconds: 0.35, Wetness: 0.05);
    public static readonly Room Hall = new(Size: 1.3, RingSeconds: 1.8, Wetness: 0.04);

    private static readonly double[] EchoSeconds = [0.0233, 0.0271, 0.0293, 0.0317, 0.0359, 0.0389, 0.0431, 0.0467];
    private static readonly double[] SmearSeconds = [0.0113, 0.0051, 0.0017];

    public Signal Around(Signal dry)
    {
        // The silence gives the echoes room to ring out; for Hall it adds 2.7 s.
        var padded = dry + Signal.Of(dry.Seconds + 1.5 * RingSeconds, _ => 0);
        var echoes = Signal.Mix(EchoSeconds.Select(delay => (0.0, Echo(padded, delay * Size))));
        return dry + Wetness * SmearSeconds.Aggregate(echoes, Smear);
    }

    private Signal Echo(Signal input, double seconds)
    {
        // The feedback brings an echo down to a thousandth after RingSeconds, whatever its delay.
        var (delay, feedback, darkened) = (Signal.Count(seconds), Pow(0.001, seconds / RingSeconds), 0.0);
        var output = new double[input.Samples.Length];
        for (var i = delay; i < output.Length; i++)
        {
            darkened += 0.55 * (input.Samples[i - delay] + feedback * output[i - delay] - darkened);
            output[i] = darkened;
        }

        return new(output);
    }

    private static Signal Smear(Signal input, double seconds)
    {
        const double Feedback = 0.6;
        var delay = Signal.Count(seconds);
        // The product is a new array, so adding to it in place leaves the input whole.
        var output = (-Feedback * input).Samples;
        for (var i = delay; i < output.Length; i++)
            output[i] += input.Samples[i - delay] + Feedback * output[i - delay];

        return new(output);
    }
}
