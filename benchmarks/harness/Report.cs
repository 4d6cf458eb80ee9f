using System.Globalization;

namespace Kelvaro.Benchmarks;

/// <summary>Prints each figure beside its target, and remembers whether any target was missed.</summary>
internal sealed class Report(TextWriter output)
{
    public bool AllMet { get; private set; } = true;

    public void Begin(string benchmark) => output.WriteLine(benchmark);

    /// <summary>A figure that has no target of its own.</summary>
    public void Note(string what, double value, string unit) => Print(what, value, unit, "");

    public void AtMost(string what, double value, double target, string unit) =>
        Judge(what, value, unit, $"at most {Format(target, unit)}", value <= target);

    public void AtLeast(string what, double value, double target, string unit) =>
        Judge(what, value, unit, $"at least {Format(target, unit)}", value >= target);

    /// <summary>Figures that a benchmark in a process of its own printed, and whether it met its targets.</summary>
    public void Relay(IEnumerable<string> lines, bool met)
    {
        AllMet &= met;
        foreach (string line in lines)
            output.WriteLine(line);
    }

    public void Fail(Exception exception)
    {
        AllMet = false;
        output.WriteLine($"  FAILED: {exception}");
    }

    private static string Format(double value, string unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{value:#,0.##} {unit}");

    private void Judge(string what, double value, string unit, string target, bool met)
    {
        AllMet &= met;
        Print(what, value, unit, $"{target,-26}{(met ? "met" : "MISSED")}");
    }

    private void Print(string what, double value, string unit, string verdict) =>
        output.WriteLine($"  {what,-52}{Format(value, unit),-20}{verdict}".TrimEnd());
}
