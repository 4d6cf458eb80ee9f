namespace Kelvaro.Sounds;

/// <summary>Writes mono 16-bit WAV files.</summary>
internal static class WaveFile
{
    /// <summary>Saves at a rate that divides the signal's own. A sample that would clip is an error.</summary>
    public static void Write(string path, Signal signal, int rate)
    {
        const short Uncompressed = 1, Channels = 1, BytesPerSample = 2;
        short[] samples =
            [.. signal.Samples.Chunk(Signal.Rate / rate).Select(run => checked((short)Round(run.Average() * short.MaxValue)))];

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + samples.Length * BytesPerSample);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(rate);
        file.Write(rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(8 * BytesPerSample));
        file.Write("data"u8);
        file.Write(samples.Length * BytesPerSample);
        foreach (var sample in samples)
            file.Write(sample);
    }
}
