/*
 * Builds the trial board, lets it be drawn once, and then checks that further frames neither
 * allocate nor draw.
 */
namespace Kelvaro.Benchmarks;

/// <summary>What the trial board costs while nothing on it changes.</summary>
internal sealed class UnchangedFrame : Benchmark
{
    protected override void Run(Report report)
    {
        using var host = new HeadlessHost();
        using var window = new SoftwareWindow(host);
        new TrialBoard().BuildScene();
        // The new scene is drawn here, so the count that follows covers only the unchanged frames,
        // those of the warm-ups included.
        window.Frame();
        int drawnAtFirst = window.FramesDrawn;

        report.AtMost("allocated in an unchanged frame", Measure.Bytes(window.Frame), 0, "bytes");
        report.Note("time of an unchanged frame", Measure.Milliseconds(window.Frame) * 1000, "µs");
        report.AtMost("unchanged frames drawn", window.FramesDrawn - drawnAtFirst, 0, "frames");
    }
}
