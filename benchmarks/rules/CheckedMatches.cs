/*
 * Plays one match per seed in parallel through CheckedMatch and adds up the events of those that
 * finish. An exception is caught inside its own iteration and queued, so one bad seed does not end
 * the run.
 */
using System.Collections.Concurrent;
using Kelvaro.Tests.Rules;

namespace Kelvaro.Benchmarks;

/// <summary>The tests' proof of the rules' invariants, over far more matches than a test run has time for.</summary>
internal sealed class CheckedMatches : Benchmark
{
    private const int Matches = 100_000;

    protected override void Run(Report report)
    {
        ConcurrentQueue<Exception> failures = [];
        long events = 0;
        Parallel.For(0, Matches, seed =>
        {
            try
            {
                // Seeds divisible by three, 33,334 of the 100,000, are played with the computer.
                var match = new CheckedMatch(CheckedMatch.SetupFor(seed)).PlayOut(withComputer: seed % 3 == 0);
                Interlocked.Add(ref events, match.Referee.Events.Count);
            }
            catch (Exception failure)
            {
                failures.Enqueue(failure);
            }
        });

        report.Note("played", Matches, "matches");
        report.Note("checked", events, "events");
        report.AtMost("failed or stuck", failures.Count, 0, "matches");
        // Threads fail in no fixed order, so this need not be the lowest failing seed.
        if (failures.TryPeek(out var first))
            report.Fail(first);
    }
}
