/*
 * Plays the same seeded matches twice over: without the computer to measure speed, then with it to
 * measure how often it wins.
 */
using Kelvaro.Tests.Rules;

namespace Kelvaro.Benchmarks;

/// <summary>Whole matches on one core, without sockets.</summary>
internal sealed class RandomMatches : Benchmark
{
    private const int Matches = 1000;

    protected override void Run(Report report)
    {
        var milliseconds = Measure.Milliseconds(() => CountComputerWins(withComputer: false), samples: 5);
        // A run of 2000 ms for the 1000 matches gives 500 a second, just the bound.
        report.AtLeast("random matches", Matches / milliseconds * 1000, 500, "a second");
        report.AtLeast("the computer beats a random player", 100.0 * CountComputerWins(withComputer: true) / Matches, 80, "%");
    }

    /// <summary>
    /// Fixed seeds give each timed sample the same set-ups.
    /// </summary>
    private static int CountComputerWins(bool withComputer) => Enumerable.Range(0, Matches)
        .Count(seed => CheckedMatch.PlayUnchecked(CheckedMatch.SetupFor(seed), withComputer).WinnerId == CheckedMatch.Computer);
}
