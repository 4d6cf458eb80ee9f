/*
 * Starts the server as its own process on a temporary folder, signs in two socket players for each
 * match and lets all pairs play side by side for a fixed time. Each pair returns the durations of
 * its own moves, which are merged for the percentiles. The players are disposed before the server,
 * and the folder is deleted last.
 */
using System.Diagnostics;
using Kelvaro.Server.Testing;
using Kelvaro.Shared;

namespace Kelvaro.Benchmarks;

/// <summary>
/// 200 matches at once against the server's own process. Each makes a move about four times a second, which is far quicker than
/// people play, and a finished match is followed by the next.
/// </summary>
internal sealed class ServerLoad : Benchmark
{
    private const int Matches = 200;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(40);

    public override async Task RunAsync(Report report)
    {
        var data = Directory.CreateTempSubdirectory("kelvaro-server-");
        await using (var server = new ServerProcess(data.FullName))
        {
            var address = (await server.ListeningAsync()).Authority;
            var players = new SocketPlayer[2 * Matches];
            // Each iteration fills only its own slot, so the array needs no lock. Neighbours
            // become opponents: 0 and 1, 2 and 3.
            await Parallel.ForAsync(0, players.Length, async (i, _) =>
                players[i] = await (await SocketPlayer.ConnectAsync(address)).SignInAsync($"Player {i}"));

            var times = (await Task.WhenAll(players.Chunk(2).Select(PlayAsync))).SelectMany(match => match).ToList();
            // Process keeps the figures it has read until it is refreshed.
            server.Process.Refresh();
            // Only timed moves are counted, so 32,000 of them over the 40 seconds would show as
            // 800 a second.
            report.Note("events", times.Count / Duration.TotalSeconds, "a second");
            report.Note("from event to state, median", Measure.Percentile(times, 50), "ms");
            report.AtMost("from event to state, 99th percentile", Measure.Percentile(times, 99), 25, "ms");
            report.AtMost("peak memory of the server", server.Process.PeakWorkingSet64 / 1e6, 300, "MB");
            Array.ForEach(players, player => player.Dispose());
        }

        // Deleted only after the block above has disposed the server that was using the folder.
        data.Delete(recursive: true);
    }

    private static async Task<List<double>> PlayAsync(SocketPlayer[] pair)
    {
        List<double> times = [];
        // Spreads the pairs over the first two seconds, so that they do not move in step.
        await Task.Delay(Random.Shared.Next(2000));
        for (var playing = Stopwatch.StartNew(); playing.Elapsed < Duration;)
        {
            await Task.Delay(Random.Shared.Next(200, 300));
            // Both profiles must be current before the match is looked up, as the last move may
            // have ended it.
            await Task.WhenAll(pair.Select(player => player.SyncAsync()));
            var matchId = pair[0].Profile.currentOpenGame;
            if (matchId == 0)
            {
                await pair[0].DoAsync("Community.ChallengePlayer", pair[1].Id);
                await pair[1].DoAsync("Community.AcceptChallenge", pair[0].Id);
                // Making a match is not timed. The next pass syncs again and finds its id.
                continue;
            }

            var match = pair[0].Match;
            // Only the active player may act here; First throws if neither of the pair is, which
            // fails the benchmark.
            var mover = pair.First(player => player.Id == match.activePlayerId);
            var start = Stopwatch.GetTimestamp();

            // The new state is in the same message as the reply.
            await ((Game.Phase)match.Phase() switch
            {
                Game.Phase.Score => mover.SendEventAsync(matchId, GameEvents.AnimationOver),
                >= Game.Phase.Recruitment1 and <= Game.Phase.DeploymentCardAction => mover.DoAsync("Match.DoRandomMove", false),
                _ => mover.SendEventAsync(matchId, GameEvents.NextPhase),
            });
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Keeps the inboxes from growing through the run. Only messages whose single call is
            // MatchFound stay.
            foreach (var player in pair)
                player.Inbox.Messages.RemoveAll(message => message.calls is not [{ method: "MatchFound" }]);
        }

        return times;
    }
}
