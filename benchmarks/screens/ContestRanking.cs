namespace Kelvaro.Benchmarks;

/// <summary>The full ranking of a contest with a thousand players, in the whole game and drawn in software.</summary>
internal sealed class ContestRanking : Benchmark
{
    private const int Players = 1000;

    public override async Task RunAsync(Report report)
    {
        await using var world = await TestWorld.StartAsync();
        for (int i = 0; i < Players; i++)
        {
            int id = world.Server.AddPlayer($"Contender {i}");
            world.Server.Use(backend => backend.Contests.Record(id, didWin: id % 3 > 0, double.MaxValue));
        }

        var client = world.Join();
        using var window = new SoftwareWindow(client);
        client.Click("ContestTab");
        client.Advance(0.5);
        window.Frame();
        report.Note("opening", Measure.Once(Open), "ms");

        var list = client.Find("AllScores").Require<ScrollView>();
        client.Hover("AllScores");

        // Names are fetched as they first come into view, and unlike a real window this world waits for each answer.
        report.Note("first scroll, with the server's answers", Measure.Percentile(ScrollToEnd(), 50), "ms");
        var frames = ScrollToEnd();
        report.AtMost("scrolling, median frame", Measure.Percentile(frames, 50), 8, "ms");
        report.Note("scrolling, 95th percentile", Measure.Percentile(frames, 95), "ms");

        List<double> ScrollToEnd()
        {
            List<double> times = [];
            for (list.VerticalPosition = 1; list.VerticalPosition > 0.001f;)
                times.Add(Measure.Once(TurnWheel));
            return times;
        }

        void Open()
        {
            client.Click("OpenContestRanking");
            window.Frame();
        }

        void TurnWheel()
        {
            client.Stage.Input.Enqueue(new InputEvent.WheelTurned(new Vector2(0, -1)));
            window.Frame();
        }
    }
}
