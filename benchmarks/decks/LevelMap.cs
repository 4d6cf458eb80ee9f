namespace Kelvaro.Benchmarks;

/// <summary>Panning and zooming an island that is full of rewards, drawn in software.</summary>
internal sealed class LevelMap : Benchmark
{
    public override async Task RunAsync(Report report)
    {
        await using var world = await TestWorld.StartAsync();
        var client = world.Join().ComeBackAtLevel(9);
        using var window = new SoftwareWindow(client);
        var map = WorldMapController.instance;
        int step = 0;

        report.Note("frame while panning", Measure.Milliseconds(Pan), "ms");

        client.MovePointer(client.Stage.Screen.Size / 2);
        report.Note("longest frame while zooming all the way in", Enumerable.Range(0, 5).Max(_ => ZoomIn()), "ms");

        void Pan()
        {
            map.ScrollToPoint(new Vector2(240, 350 + step++ % 100));
            window.Frame();
        }

        double ZoomIn()
        {
            client.Stage.Input.Enqueue(new InputEvent.WheelTurned(Vector2.UnitY));
            return Enumerable.Range(0, 10).Max(_ => Measure.Once(window.Frame));
        }
    }
}
