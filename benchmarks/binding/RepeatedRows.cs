/*
 * Loads a list that repeats a template for each entry of Standings, then times how long it takes
 * to follow one entry from one end of the order to the other. Afterwards it checks that every row
 * is still shown and that the existing rows were reused.
 */
using QZFramework;

namespace Kelvaro.Benchmarks;

/// <summary>What it takes to change one element of a list with a thousand rows.</summary>
internal sealed class RepeatedRows : Benchmark
{
    protected override void Run(Report report)
    {
        using var host = Standings.Host();
        var list = host.Load("""
            <Object>
              <Standings /><Repeat each="entries" orderBy="item/points" />
              <Object active="false"><Label /><Bind value="item/points" /></Object>
            </Object>
            """);
        report.Note("making 1,000 rows, cold", Measure.Once(() => host.Step()), "ms");

        var standings = list.Require<Standings>();
        // Taken after the first step, so it already holds the generated rows; the count at the end
        // finds only children made later.
        var rowsAtFirst = list.Children.ToHashSet();
        void MoveOneToTheOtherEnd()
        {
            // Entry 500 starts with 500 points, goes to -1, then to 1000, then to -1 again. The
            // others keep 0 to 999, so each call changes its place.
            standings.entries[500].points = standings.entries[500].points < 0 ? Standings.Length : -1;
            standings.NotifyObservers(nameof(standings.entries));
            host.Step();
        }

        report.Note("changing one element and sorting again", Measure.Milliseconds(MoveOneToTheOtherEnd), "ms");
        report.AtLeast("rows shown", list.GetAllInChildren<Repeatable>().Count, Standings.Length, "rows");
        report.AtMost("new rows made", list.Children.Count(row => !rowsAtFirst.Contains(row)), 0, "rows");
    }
}
