namespace Kelvaro.Benchmarks;

/// <summary>Measures something and reports the figures. Every subclass is run; it overrides one of the two methods.</summary>
internal abstract class Benchmark
{
    public virtual Task RunAsync(Report report)
    {
        Run(report);
        return Task.CompletedTask;
    }

    protected virtual void Run(Report report) { }
}
