/*
 * Compares two ways of changing one label: going round a fixed set of names, and showing a text
 * that has not occurred before. Both go through Show, which sets the text and runs a whole window
 * frame, so stepping, layout and drawing are all in the time.
 */
namespace Kelvaro.Benchmarks;

/// <summary>What it costs to set a player's name in a label and lay it out, drawing included.</summary>
internal sealed class NameSetting : Benchmark
{
    /// <summary>
    /// Of each four names one mixes in Arabic, one Hebrew, and two are Latin only, which gives 50,
    /// 50 and 100 of the 200.
    /// </summary>
    private static readonly string[] Names =
        [.. Enumerable.Range(0, 200)
            .Select(i => i % 4 == 0 ? $"Samira سميرة {i}" : i % 4 == 1 ? $"Noa נועה {i}" : $"Knight {i}")];

    protected override void Run(Report report)
    {
        using var host = new HeadlessHost();
        using var window = new SoftwareWindow(host);
        var label = host.Load("""
            <Object><Canvas /><Object size="200 30"><Label fontSize="20" minFontSize="12" ellipsis="true" /></Object></Object>
            """).GetInChildren<Label>()!;
        int known = 0, fresh = 0;

        double[] times = Measure.SideBySide([Known, Fresh]);
        report.Note("a name seen before, laid out and drawn", times[0] * 1000, "µs");
        report.Note("a name never seen before, the same", times[1] * 1000, "µs");

        void Known() => Show(Names[known++ % Names.Length]);

        // The counter only goes up, through warm-up and samples alike, so no text comes twice.
        void Fresh() => Show($"Wanderer {fresh++}");

        void Show(string name)
        {
            label.Text = name;
            window.Frame();
        }
    }
}
