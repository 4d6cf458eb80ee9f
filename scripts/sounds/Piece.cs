namespace Kelvaro.Sounds;

/// <summary>One player's line in a verse.</summary>
internal sealed record Voice(Instrument Instrument, double Gain, string Line);

/// <summary>A piece of music: verses of eight bars, with six pulses to the bar.</summary>
internal sealed record Piece(double PulseSeconds, Voice[][] Verses)
{
    public const int BarsPerVerse = 8;
    private const int PulsesPerBar = 6;

    public double Seconds => Verses.Length * VerseSeconds;

    private double VerseSeconds => BarsPerVerse * PulsesPerBar * PulseSeconds;

    public Signal Play() => Signal.Mix(
        from verse in Verses.Index()
        from voice in verse.Item
        select (verse.Index * VerseSeconds, voice.Gain * Notation.Play(voice.Instrument, PulseSeconds, voice.Line)));
}
