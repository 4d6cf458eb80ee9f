/*
 * Runs the benchmarks whose type name contains one of the arguments, ignoring case, or all of them
 * when there are none. The exit code is 0 if every target was met, 1 if one was missed or a
 * benchmark threw, and 2 if no name matched.
 */
using Kelvaro.Benchmarks;

var chosen = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Where(type => args.Length == 0 || args.Any(filter => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name)
    .ToList();

if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No benchmark has \"{string.Join("\" or \"", args)}\" in its name.");
    return 2;
}

var report = new Report(Console.Out);
foreach (var type in chosen)
{
    // LongChat starts this program again and drops the first line of its output, so the name has
    // to stay the first line printed.
    report.Begin(type.Name);
    try
    {
        await ((Benchmark)Activator.CreateInstance(type)!).RunAsync(report);
    }
    catch (Exception exception)
    {
        report.Fail(exception);
    }
}

return report.AllMet ? 0 : 1;
