using System.Globalization;

namespace Kelvaro.Sounds;

/// <summary>
/// Music as text. In "D5:2 F#4 -:3 |" D5 lasts two pulses and F#4 one, then comes a rest of three; bar lines are for the eye.
/// </summary>
internal static class Notation
{
    public static double Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        var octave = note[^1] - '0';
        return 440 * Pow(2, octave - 4 + (semitone - 9) / 12.0);
    }

    public static IEnumerable<(double Onset, string Note, double Pulses)> Read(string line)
    {
        var onset = 0.0;
        foreach (var word in line.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = word.Split(':');
            var pulses = fields is [_, var length] ? double.Parse(length, CultureInfo.InvariantCulture) : 1;
            if (fields[0] != "-")
                yield return (onset, fields[0], pulses);

            onset += pulses;
        }
    }

    /// <summary>Plays a line as a person would: no two notes equally strong, and none quite on the pulse.</summary>
    public static Signal Play(Instrument instrument, double pulseSeconds, string line)
    {
        var hand = new Random(line.Sum(letter => letter));
        return Signal.Mix(
            from note in Read(line)
            let start = (note.Onset + 0.04 * hand.NextDouble()) * pulseSeconds
            let strength = 0.8 + 0.2 * hand.NextDouble()
            select (start, strength * instrument(Hertz(note.Note), note.Pulses * pulseSeconds)));
    }
}
