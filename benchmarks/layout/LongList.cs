/*
 * Fills a scroll list with clones of its one row and times three operations in turn: a new text in
 * one row, a new width for the whole list, and a scroll followed by a hit test. Each action
 * alternates between two states, so that every call brings a real change.
 */
namespace Kelvaro.Benchmarks;

/// <summary>A scroll list of a thousand rows from the interface kit, without the drawing.</summary>
internal sealed class LongList : Benchmark
{
    protected override void Run(Report report)
    {
        using var host = new HeadlessHost([typeof(Language).Assembly]);
        var canvas = host.Load("""
            <Object><Canvas />
              <ScrollList anchor="fill">
                <ListRow><Caption name="Name" text="Maelis" /><Spacer /><Chip text="1840" /></ListRow>
              </ScrollList>
            </Object>
            """);
        var list = canvas.GetInChildren<ScrollView>()!;
        var rows = list.Content!.SceneObject;
        // The row from the markup is the pattern and counts as the first of the thousand, so the
        // markup must keep at least one.
        while (rows.Children.Count < 1000)
            rows.Children[0].Clone(rows);
        var name = rows.Children[500].GetInChildren<Label>()!;

        double[] times = Measure.SideBySide([Rename, Resize, Scroll]);
        report.AtMost("layout after one row changed", times[0], 2, "ms");
        report.Note("layout after every row changed its width", times[1], "ms");
        report.Note("scrolling and finding what is in view", times[2], "ms");

        void Rename()
        {
            name.Text = name.Text == "Maelis" ? "Squire" : "Maelis";
            // Does the pending layout inside the timed call, not in some later frame.
            Layout.Flush();
        }

        void Resize()
        {
            // Starting from 0, the width goes to -10, back to 0, and so on.
            list.Transform.SizeDelta = new Vector2(-10 - list.Transform.SizeDelta.X, 0);
            Layout.Flush();
        }

        void Scroll()
        {
            list.VerticalPosition = list.VerticalPosition > 0.5f ? 0.4f : 0.6f;
            host.Stage.Pointer.TopmostAt(host.Stage.Screen.Size / 2);
        }
    }
}
