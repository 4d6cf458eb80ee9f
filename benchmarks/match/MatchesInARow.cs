/*
 * Plays match after match with one client and compares its footprint after the last with that
 * after an early one. Memory, scene objects and observers may each grow by a tenth at most. Server
 * and client share the process, so the managed memory includes both.
 */
using QZFramework;

namespace Kelvaro.Benchmarks;

/// <summary>
/// Fifty whole matches against the computer, one after the other, by clicking:
/// whatever a match leaves behind piles up.
/// </summary>
internal sealed class MatchesInARow : Benchmark
{
    private const int Matches = 50;
    /// <summary>
    /// The footprint after this match is the baseline, so what the first matches load once and keep
    /// does not count as growth. It must not exceed Matches, or there would be nothing to compare
    /// with.
    /// </summary>
    private const int Settled = 5;

    public override async Task RunAsync(Report report)
    {
        await using var world = await TestWorld.StartAsync();
        var client = world.Join();
        Footprint? settled = null;
        for (int match = 1; match <= Matches; match++)
        {
            var table = MatchTable.Start(client);
            table.Play();
            table.LeaveResult();
            if (match == Settled)
                settled = Footprint.Of(client);
        }

        var last = Footprint.Of(client);
        report.Note($"managed memory after match {Settled}", settled!.Megabytes, "MB");
        // In percent of the baseline: from 40 MB, up to 44 MB would pass.
        report.AtMost($"managed memory after match {Matches}, of that", 100 * last.Megabytes / settled.Megabytes, 110, "%");
        report.AtMost("scene objects, likewise", 100.0 * last.SceneObjects / settled.SceneObjects, 110, "%");
        report.AtMost("observers and frame callbacks, likewise", 100.0 * last.Observers / settled.Observers, 110, "%");
    }

    private sealed record Footprint(double Megabytes, int SceneObjects, int Observers)
    {
        public static Footprint Of(TestClient client)
        {
            client.ForgetHistory();
            client.Stage.MakeCurrent();
            // One dictionary collects the counts from all three sources, and their sum is the
            // figure.
            Dictionary<string, int> observers = [];
            ViewModel.AnalyzeObserverStats(observers);
            CacheService.AnalyzeObserverStats(observers);
            GameHelper.instance?.AnalyzeCallbackStats(observers);
            // A full collection is forced first, so that garbage waiting to be collected is not
            // taken for memory in use.
            return new(
                GC.GetTotalMemory(forceFullCollection: true) / 1e6,
                client.Stage.Roots.Sum(root => root.Subtree().Count()),
                observers.Values.Sum());
        }
    }
}
