namespace Kelvaro.Benchmarks;

/// <summary>What a thousand bindings add to a frame in which nothing changes.</summary>
internal sealed class IdleBindings : Benchmark
{
    protected override void Run(Report report)
    {
        using var bare = Labels("");
        using var watching = Labels("""<Bind value="leader" />""");
        using var polling = Labels("""<Bind value="round" />""");

        double[] times = Measure.SideBySide([Frames(bare), Frames(watching), Frames(polling)]);
        report.AtMost("added by 1,000 watching bindings", Math.Max(0, times[1] - times[0]) * 10, 0.5, "µs");
        report.AtMost("allocated by them in a frame", Measure.Bytes(() => watching.Step()), 0, "bytes");
        report.Note("added by 1,000 polling bindings", (times[2] - times[0]) * 10, "µs");
        report.AtMost("allocated by those in a frame", Measure.Bytes(() => polling.Step()), 0, "bytes");
    }

    // A hundred frames, because a single one is too short for the clock.
    private static Action Frames(HeadlessHost host) => () => host.Step(100);

    private static HeadlessHost Labels(string binding)
    {
        var host = Standings.Host();
        string labels = string.Concat(Enumerable.Repeat($"<Object><Label />{binding}</Object>", Standings.Length));
        host.Load($"<Object><Standings />{labels}</Object>");
        host.Step();
        return host;
    }
}
