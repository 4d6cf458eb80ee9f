/*
 * Reads the sound files from the output directory and checks their levels, so that no sound is out
 * of line with the rest. Names that start with "music-" mark music, and the remaining files are
 * effects. The loudest effect is the reference for both groups, and Recording supplies the samples
 * and the level in decibels.
 */
using System.Runtime.InteropServices;

namespace Kelvaro.Tests.Audio;

/// <summary>Measures the sound files that the game ships.</summary>
public class RecordingTests
{
    [Fact]
    public void Recordings_are_level_with_one_another_and_neither_clip_nor_click()
    {
        var all = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "audio")).Select(Recording.Read).ToList();
        var music = all.FindAll(recording => recording.Name.StartsWith("music-", StringComparison.Ordinal));
        var effects = all.Except(music).ToList();
        var loudestEffect = effects.Max(effect => effect.Decibels);

        Assert.All(all, recording =>
        {
            // The samples run from -1 to 1. A peak above 0.7 comes too close to clipping, and one
            // below 0.02 is nearly silent.
            Assert.InRange(recording.Samples.Max(Math.Abs), 0.02, 0.7);
            // An average away from zero means a constant offset, which is heard as a click when
            // playback starts or stops.
            Assert.InRange(recording.Samples.Average(), -0.001, 0.001);
        });
        Assert.All(effects, effect =>
        {
            Assert.InRange(loudestEffect - effect.Decibels, 0, 4);
            // Both ends together may be about 16 steps of a 16-bit sample away from silence, since
            // 0.0005 times 32768 is 16.4.
            Assert.InRange(Math.Abs(effect.Samples[0]) + Math.Abs(effect.Samples[^1]), 0, 0.0005);
        });
        Assert.NotEmpty(music);
        Assert.All(music, piece =>
        {
            Assert.InRange(loudestEffect - piece.Decibels, 6, 12);

            // A click is a bend in the wave that is sharper than any just before it.
            double[] seam = [.. piece.Samples[^200..], .. piece.Samples[..2]];
            // The seam joins the last 200 samples to the first two, as in a loop. Each bend spans
            // three samples, so of the 200 bends only the last two reach across the joint, and the
            // 198 before them set the measure.
            double[] bends = [.. Enumerable.Range(0, 200).Select(i => Math.Abs(seam[i] - 2 * seam[i + 1] + seam[i + 2]))];
            Assert.InRange(bends[^2..].Max(), 0, 2 * bends[..^2].Max());
        });
    }

    /// <summary>
    /// The level is the mean power of the loudest window, so a constant full-scale signal gives 0
    /// dB and half its amplitude about -6. A short last window is still divided by the full length
    /// and cannot come out too loud.
    /// </summary>
    private sealed record Recording(string Name, int Rate, double[] Samples)
    {
        /// <summary>The level of the loudest tenth of a second.</summary>
        public double Decibels =>
            10 * Math.Log10(Samples.Chunk(Rate / 10).Max(window => window.Sum(sample => sample * sample)) / (Rate / 10));

        public static Recording Read(string path)
        {
            // Holds for a plain WAV header of 44 bytes with 16-bit mono samples. A file with
            // further chunks before the data would have them read as sound.
            const int RateOffset = 24, HeaderLength = 44;
            var bytes = File.ReadAllBytes(path);
            var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderLength)).ToArray();
            return new(Path.GetFileName(path), BitConverter.ToInt32(bytes, RateOffset), [.. samples.Select(s => s / 32768.0)]);
        }
    }
}
