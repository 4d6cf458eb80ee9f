using System.Diagnostics;
using System.Runtime;

namespace Kelvaro.Benchmarks;

/// <summary>Times actions and counts what they allocate, once the runtime has had time to optimise them.</summary>
internal static class Measure
{
    private const int MostWarmUpRounds = 6;

    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1);

    /// <summary>The median time of one call.</summary>
    public static double Milliseconds(Action action, int samples = 300) => SideBySide([action], samples)[0];

    /// <summary>The median milliseconds of each action. They take turns, so a busy machine slows them all alike.</summary>
    public static double[] SideBySide(Action[] actions, int samples = 300)
    {
        Array.ForEach(actions, WarmUp);
        var rounds = Enumerable.Range(0, samples).Select(_ => Array.ConvertAll(actions, Once)).ToList();
        return [.. actions.Select((_, i) => Percentile(rounds.Select(round => round[i]), 50))];
    }

    /// <summary>The milliseconds of a single call, warm or not.</summary>
    public static double Once(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The bytes that one call allocates on this thread, on average.</summary>
    public static double Bytes(Action action, int calls = 300)
    {
        WarmUp(action);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    public static double Percentile(IEnumerable<double> values, double percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Round((sorted.Count - 1) * percent / 100)];
    }

    // The runtime optimises in several rounds in the background, which on a busy machine takes its time.
    private static void WarmUp(Action action)
    {
        long compiled = 0;
        for (int round = 0; round < MostWarmUpRounds && compiled != JitInfo.GetCompiledMethodCount(); round++)
        {
            compiled = JitInfo.GetCompiledMethodCount();
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < warmUp;)
                action();
        }
    }
}
