using System.Diagnostics;
using Kelvaro.Server.Testing;

namespace Kelvaro.Benchmarks;

/// <summary>
/// The time from starting the server's process until it listens, on a folder that holds the database of an earlier start,
/// so that the look over the database at every start is counted as a returning player meets it.
/// </summary>
internal sealed class ServerStart : Benchmark
{
    public override async Task RunAsync(Report report)
    {
        var data = Directory.CreateTempSubdirectory("kelvaro-server-");
        try
        {
            await StartAsync(data.FullName);
            List<double> times = [];
            for (var run = 0; run < 5; run++)
                times.Add(await StartAsync(data.FullName));

            report.AtMost("until it listens, its database looked over", Measure.Percentile(times, 50), 1000, "ms");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static async Task<double> StartAsync(string data)
    {
        var watch = Stopwatch.StartNew();
        await using var server = new ServerProcess(data);
        await server.ListeningAsync();
        return watch.Elapsed.TotalMilliseconds;
    }
}
