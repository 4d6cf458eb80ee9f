using System.Diagnostics;
using Kelvaro.Server.Testing;

namespace Kelvaro.Benchmarks;

/// <summary>The time from starting the server's process, on an empty folder, until it listens.</summary>
internal sealed class ServerStart : Benchmark
{
    public override async Task RunAsync(Report report)
    {
        List<double> times = [];
        for (var run = 0; run < 5; run++)
        {
            var data = Directory.CreateTempSubdirectory("kelvaro-server-");
            var watch = Stopwatch.StartNew();
            await using (var server = new ServerProcess(data.FullName))
            {
                await server.ListeningAsync();
                times.Add(watch.Elapsed.TotalMilliseconds);
            }

            data.Delete(recursive: true);
        }

        report.AtMost("until it listens", Measure.Percentile(times, 50), 1000, "ms");
    }
}
