/*
 * Fills a test server with players of random rating, joins one more over a socket, and compares
 * the median time of two ranking requests with their bounds. The requests run one after another,
 * so each figure is a whole round trip without competing load.
 */
using System.Diagnostics;
using Kelvaro.Server.Testing;

namespace Kelvaro.Benchmarks;

/// <summary>Ranking pages among 100,000 players, asked for over a socket. The last page is the dearest.</summary>
internal sealed class ServerRanking : Benchmark
{
    private const int Players = 100_000;

    public override async Task RunAsync(Report report)
    {
        await using var server = await TestServer.StartAsync();
        // The fixed seed gives the same ratings, from 1001 to 1999, on every run.
        var random = new Random(1);
        for (var i = 0; i < Players; i++)
            server.AddPlayer($"Player {i}", elo: random.Next(1001, 2000));
        var last = await server.JoinAsync("Last");

        report.AtMost("the last page", await MedianAsync(last, "Ranking.GetRanking", Players / 10), 20, "ms");
        report.AtMost("the page around the last player", await MedianAsync(last, "Ranking.GetRankingAround", last.Id), 20, "ms");
    }

    private static async Task<double> MedianAsync(SocketPlayer player, string operation, int parameter)
    {
        List<double> times = [];
        for (var i = 0; i < 100; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // The next request waits for this answer.
            await player.DoAsync(operation, parameter);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return Measure.Percentile(times, 50);
    }
}
