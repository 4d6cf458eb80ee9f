namespace Kelvaro.Benchmarks;

/// <summary>Opening deck building for the first time in a session, with every card unlocked, drawn in software.</summary>
internal sealed class DeckBuilding : Benchmark
{
    private const int Sessions = 7;
    private const int SlideFrames = 20;

    public override async Task RunAsync(Report report)
    {
        await using var world = await TestWorld.StartAsync();
        var client = OnTheMachine.Join(world);
        await Sprite.WarmAsync(client.Stage.Platform.Assets);

        var sessions = new List<double[]>();
        while (sessions.Count < Sessions)
        {
            client = client.ComeBackAtLevel(39);
            sessions.Add(Open(client));
        }

        // The page slides in, so its cards are made in the first frame and their pictures over the following ones.
        report.AtMost("click and first frame", Measure.Percentile(sessions.Select(frames => frames[0]), 50), 100, "ms");
        report.AtMost("longest frame, with cold code", sessions[0].Max(), 100, "ms");
        report.Note("all frames of the slide together", Measure.Percentile(sessions.Select(frames => frames.Sum()), 50), "ms");
    }

    private static double[] Open(TestClient client)
    {
        using var window = new SoftwareWindow(client);
        for (int frame = 0; frame < SlideFrames; frame++)
            window.Frame();

        var tab = client.Find("DeckTab").Require<Button>();
        double first = Measure.Once(() =>
        {
            tab.Click();
            window.Frame();
        });
        return [first, .. Enumerable.Range(1, SlideFrames).Select(_ => Measure.Once(window.Frame))];
    }
}
