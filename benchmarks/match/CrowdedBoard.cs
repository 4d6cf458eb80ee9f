/*
 * Joins a client, puts a staged board before it and times window frames while the board moves
 * through a cycle of positions. The states are shown one by one, with a fixed number of frames
 * after each. Then come the time to apply a state, the scoring phase and a widening lane, and last
 * a check that a board at rest is no longer drawn. The order matters, because all parts share the
 * one client and window.
 */
using static Kelvaro.Shared.Game;

namespace Kelvaro.Benchmarks;

/// <summary>The whole client on a full table, on which cards glide, turn and shatter and coins fly without pause.</summary>
internal sealed class CrowdedBoard : Benchmark
{
    /// <summary>
    /// With four positions and twelve rounds, Play gives 1,440 frame times, of which 14 rank above
    /// the 99th percentile.
    /// </summary>
    private const int FramesPerMove = 30;
    private const int Rounds = 12;

    private static readonly StagedBoard crowded = new()
    {
        Coins = 20,
        Offers = [1, 2, 3, 4],
        Pile = [5, 6, 7, 8, 9],
        Own = [[10, 11, 12, 13], [14, -15, 16], [17, 18, 19, 20]],
        Enemy = [[21, 22, 23], [24, 25, 26, 27], [28, 29, -30]],
    };

    /// <summary>Each differs from the one before by a turn's worth of moves, and the last leads back to the first.</summary>
    private static readonly StagedBoard[] positions =
    [
        crowded with
        {
            Coins = 23,
            Offers = [5, 2, 3, 4],
            Pile = [6, 7, 8, 9],
            Own = [crowded.Own[0], [14, -15, 16, 1], crowded.Own[2]],
        },
        crowded with { Coins = 18, Enemy = [[21, -22, 23], [24, 25, 26, 27], [28, 29, 30]] },
        crowded with { Pile = [.. crowded.Pile, 24], Enemy = [[21, 22, 23], [25, 26, 27], [28, 29, -30]] },
        crowded,
    ];

    public override async Task RunAsync(Report report)
    {
        await using var world = await TestWorld.StartAsync();
        var client = OnTheMachine.Join(world);
        using var window = new SoftwareWindow(client);
        var board = crowded.OpenOn(client);
        // Prepared in advance, so that making the texts is not part of the time to apply them.
        string[] states = Array.ConvertAll(positions, position => position.StateFor(client.Id));

        // A full run whose times are dropped, so that code and pictures used for the first time do
        // not weigh on the second.
        Play(states);
        var frames = Play(states);
        report.AtMost("frame of a crowded, animating board: median", Measure.Percentile(frames, 50), 6, "ms");
        report.AtMost("frame of a crowded, animating board: 99th pct.", Measure.Percentile(frames, 99), 16, "ms");

        int next = 0;
        // Going round the positions makes each call apply a different state from the one before.
        report.AtMost("applying a state text", Measure.Milliseconds(() => ShowState(states[next++ % states.Length])), 2, "ms");

        (crowded with { Phase = Phase.Score }).OpenOn(client);
        frames = [.. Enumerable.Range(0, Rounds).SelectMany(_ => Frames())];
        report.AtMost("frame of a lane's resolution: median", Measure.Percentile(frames, 50), 6, "ms");

        crowded.OpenOn(client);
        // Card 17 moves to the first lane, which then has five cards where no lane had more than
        // four.
        ShowState((crowded with { Own = [[10, 11, 12, 13, 17], [14, -15, 16], [18, 19, 20]] }).StateFor(client.Id));
        report.Note("frame while the camera draws back: median", Measure.Percentile(Frames(), 50), "ms");

        client.StepUntil(() => !board.isAnimating);
        // Called for its effect: thirty more frames pass after the last animation before the
        // counting starts.
        Frames();
        int drawn = window.FramesDrawn;
        Frames();
        report.AtMost("frames drawn once the board has settled", window.FramesDrawn - drawn, 0, "frames");

        // The list is filled at once, so the frames have run when this returns, even if the caller
        // ignores the times.
        List<double> Frames() => [.. Enumerable.Range(0, FramesPerMove).Select(_ => Measure.Once(window.Frame))];

        List<double> Play(string[] round) => [.. Enumerable.Repeat(round, Rounds).SelectMany(all => all).SelectMany(state =>
        {
            ShowState(state);
            return Frames();
        })];
    }
}
