/*
 * Times the same trial board twice in alternation: as a scene that moves in each frame, and as
 * direct calls onto the canvas of the same window. The target is the ratio of the two medians, so
 * it depends less on the speed of the machine than a time would.
 */
namespace Kelvaro.Benchmarks;

/// <summary>What the scene model costs: the trial board with everything moving, against the bare drawing calls.</summary>
internal sealed class SceneOverhead : Benchmark
{
    protected override void Run(Report report)
    {
        using var host = new HeadlessHost();
        using var window = new SoftwareWindow(host);
        var trial = new TrialBoard();
        var board = trial.BuildScene().Transform;
        var drawDirectly = trial.PrepareDirectDrawing();

        double[] times = Measure.SideBySide([MovingFrame, () => drawDirectly(window.Canvas)]);
        // Read after the timing, when the renderer has already painted the scene.
        report.Note("graphics in the scene's frame", Renderer.Of(host.Stage).GraphicsPainted, "graphics");
        report.Note("trial board as a scene", times[0], "ms");
        report.Note("trial board drawn straight onto the canvas", times[1], "ms");
        report.AtMost("scene against straight drawing", times[0] / times[1], 2, "times");
        report.Note("allocated in a drawn frame", Measure.Bytes(MovingFrame), "bytes");

        void MovingFrame()
        {
            // The offset runs from 0 to 2.7 in steps of 0.3 on both axes and then starts again, so
            // consecutive frame counts give different positions and the frame has something to
            // redraw.
            board.AnchoredPosition = new Vector2(host.Stage.Time.FrameCount % 10 * 0.3f);
            window.Frame();
        }
    }
}
