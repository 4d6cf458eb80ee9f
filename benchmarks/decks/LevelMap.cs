using System.Diagnostics;

namespace Kelvaro.Benchmarks;

/// <summary>
/// Panning and zooming an island that is full of rewards, drawn in software, at the pace of a display and with the
/// rasters made by the machine's workers, as in the window.
/// </summary>
internal sealed class LevelMap : Benchmark
{
    private const int MostFramesPerNotch = 180;

    private static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / 60);

    public override async Task RunAsync(Report report)
    {
        await using var world = await TestWorld.StartAsync();
        var client = OnTheMachine.Join(world).ComeBackAtLevel(9);
        using var window = new SoftwareWindow(client);
        var map = WorldMapController.instance;
        var rasters = Renderer.Of(client.Stage).Rasters;
        int step = 0;

        double panning = Measure.Milliseconds(Pan);
        report.Note("frame while panning", panning, "ms");

        client.MovePointer(client.Stage.Screen.Size / 2);
        var notches = Enumerable.Range(0, 5).Select(_ => ZoomIn()).ToList();
        double longest = notches.Max(notch => notch.Longest);
        report.Note("longest frame while zooming all the way in", longest, "ms");
        report.AtMost("the same against the median panning frame", longest / panning, 3, "times");
        report.Note("from a notch of the wheel to a sharp map, at most", notches.Max(notch => notch.Sharp), "ms");
        if (notches.Exists(notch => !notch.Settled))
            report.Fail(new InvalidOperationException("The map was still being sharpened three seconds after a notch."));

        void Pan()
        {
            map.ScrollToPoint(new Vector2(240, 350 + step++ % 100));
            window.Frame();
        }

        // Frames until the workers have delivered and nothing is left to draw; the map is sharp with the last one drawn.
        (double Longest, double Sharp, bool Settled) ZoomIn()
        {
            client.Stage.Input.Enqueue(new InputEvent.WheelTurned(Vector2.UnitY));
            var sinceNotch = Stopwatch.StartNew();
            double longestFrame = 0, sharp = 0;
            for (int frame = 0; frame < MostFramesPerNotch; frame++)
            {
                long began = Stopwatch.GetTimestamp();
                int drawn = window.FramesDrawn;
                longestFrame = Math.Max(longestFrame, Measure.Once(window.Frame));
                if (window.FramesDrawn > drawn)
                    sharp = sinceNotch.Elapsed.TotalMilliseconds;
                if (rasters.Ordered == 0 && !client.Stage.NeedsRedraw && frame > 0)
                    return (longestFrame, sharp, true);

                var rest = frameTime - Stopwatch.GetElapsedTime(began);
                if (rest > TimeSpan.Zero)
                    Thread.Sleep(rest);
            }

            return (longestFrame, sharp, false);
        }
    }
}
