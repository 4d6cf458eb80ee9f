/*
 * Prepares eight resumed referees from one random match, then times one reader taking in their
 * states in turn.
 */
extern alias server;

using Kelvaro.Tests.Rules;
using server::Kelvaro.Server;
using server::Kelvaro.Shared;

namespace Kelvaro.Benchmarks;

/// <summary>Writing a mid-match state, and reading it into a board without display that shows the move before.</summary>
internal sealed class StateTextRoundTrip : Benchmark
{
    protected override void Run(Report report)
    {
        var setup = CheckedMatch.SetupFor(seed: 2);
        var events = CheckedMatch.PlayUnchecked(setup, withComputer: false).Events;
        // With 100 events these hold the first 50, 51 and so on up to 57. ToArray resumes them
        // here, outside the timing.
        var moments = Enumerable.Range(events.Count / 2, 8).Select(n => MatchReferee.Resume(setup, events.Take(n))).ToArray();

        var reader = new Game();
        reader.Initialize(
            new MatchPlayer { playerId = CheckedMatch.Person }, new MatchPlayer { playerId = CheckedMatch.Computer });

        var next = 0;
        // State is read inside the timed call, so producing it counts too. 0.2 ms is reported as
        // 200 µs.
        var milliseconds = Measure.Milliseconds(() => reader.DeSerialize(moments[next++ % moments.Length].State), samples: 2000);
        report.AtMost("write and read a state", milliseconds * 1000, 200, "µs");
    }
}
