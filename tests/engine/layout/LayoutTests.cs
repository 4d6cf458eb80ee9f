/*
 * Loads small scenes from XML into a headless host, lets layout run and compares the resulting
 * sizes and places. Load steps the host once before it returns, so a test starts from a settled
 * layout; later changes are read after another Step or a RebuildNow. Boxes turns the children's
 * rectangles into text, and Probe counts how often layout asks for a size.
 */
using QZEngine.Testing;

namespace QZEngine.Tests;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Stands right after the group and so becomes its first child; it takes what is left over, 200
    /// - 10 - 40 = 150.
    /// </summary>
    private const string Flexible = """<Object><LayoutElement flexibleWidth="1" /></Object>""";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each box reads x, y, width and height from the parent's top left. In the first case the
    /// second child starts at 10 + 40 + 5 = 55, and its height of 0 is stretched to 100 - 2 * 10 =
    /// 80. In the first grid two columns fit, 80 + 10 + 80 = 170, and the 30 left over is halved
    /// into a margin of 15.
    /// </summary>
    [Theory]
    [InlineData("""<HorizontalLayout padding="10" spacing="5" />""", "40 20,60 0", "10 40 40 20, 55 10 60 80")]
    [InlineData("""<HorizontalLayout align="bottom-right" />""", "40 20,60 30", "100 80 40 20, 140 70 60 30")]
    [InlineData("""<HorizontalLayout even="true" spacing="20" />""", "40 0,0 0", "0 0 90 100, 110 0 90 100")]
    [InlineData("""<HorizontalLayout spacing="10" />""" + Flexible, "40 0", "0 0 150 100, 160 0 40 100")]
    [InlineData("""<VerticalLayout spacing="4" />""", "0 30,50 10", "0 0 200 30, 75 34 50 10")]
    [InlineData("""<GridLayout cell="80 30" spacing="10" />""", "0 0,0 0,0 0", "15 0 80 30, 105 0 80 30, 15 40 80 30")]
    [InlineData("""<GridLayout cell="0 30" columns="2" spacing="10" />""", "0 0,0 0", "0 0 95 30, 105 0 95 30")]
    [InlineData("""<FlowLayout spacing="10 2" />""", "90 20,100 30,20 10", "0 0 90 20, 100 0 100 30, 0 32 20 10")]
    public void Groups_place_their_children(string group, string sizes, string expected)
    {
        string children = string.Concat(sizes.Split(',').Select(size => $"""<Object size="{size}" />"""));
        var root = Load($"""<Object size="200 100">{group}{children}</Object>""");

        Assert.Equal(expected, Boxes(root));
    }

    [Fact]
    public void A_fitted_list_follows_rows_that_come_go_resize_and_opt_out()
    {
        var list = Load("""
            <Object size="100 0"><VerticalLayout spacing="10" /><ContentFitter />
              <Object size="0 20" /><Object size="0 30" />
            </Object>
            """);
        // The steps build on one another: the clone makes 20 + 30 + 20 plus two gaps of 10, which
        // is 90, and the last step removes that clone, by then the one row still counted.
        var (first, second) = (list.Children[0], list.Children[1]);
        (Action Change, float Height)[] steps =
        [
            (() => first.Clone(list), 90),
            (() => second.Active = false, 50),
            (() => first.Transform.SizeDelta = new Vector2(0, 45), 75),
            (() => first.Add(new LayoutElement { PreferredHeight = 5 }), 35),
            (() => first.Require<LayoutElement>().Ignore = true, 20),
            (() => list.Children[2].Destroy(), 0),
        ];

        foreach (var (change, height) in steps)
        {
            change();
            host.Step();
            Assert.Equal(height, list.Transform.Size.Y);
        }
    }

    [Fact]
    public void Nested_groups_grow_with_a_text_that_wraps()
    {
        var list = Load("""
            <Object size="400 0"><VerticalLayout /><ContentFitter />
              <Object><HorizontalLayout padding="5" /><Object size="40 10" /><Object><Label text="Short" /></Object></Object>
            </Object>
            """);
        var label = list.GetInChildren<Label>()!;
        Assert.Equal(30, list.Transform.Size.Y);

        label.Text = "A text that needs two lines in a narrow list";
        Layout.RebuildNow(list);
        Assert.Equal(30, list.Transform.Size.Y);

        // The label gets 260 - 10 - 40 = 210, where the text takes two lines of 20, and the
        // padding of 10 makes 50.
        list.Transform.Size = list.Transform.Size with { X = 260 };
        host.Step();
        Assert.Equal((210, 50), (label.Transform.Size.X, list.Transform.Size.Y));
    }

    [Fact]
    public void A_change_in_one_row_of_a_thousand_measures_only_that_row()
    {
        var list = Load("""
            <Object size="100 0"><VerticalLayout /><ContentFitter /><Object><HorizontalLayout /></Object></Object>
            """);
        // ToList runs the query once; each probe goes onto a clone of the still empty first row,
        // which itself adds no height.
        var probes = Enumerable.Range(0, 1000)
            .Select(_ => new SceneObject("Cell", list.Children[0].Clone(list), active: false).Add<Probe>())
            .ToList();
        probes.ForEach(probe => probe.SceneObject.Active = true);
        host.Step();
        Assert.Equal(10_000, list.Transform.Size.Y);
        probes.ForEach(probe => probe.Asked = 0);

        Layout.MarkDirty(probes[500].SceneObject);
        Layout.MarkDirty(probes[500].SceneObject);
        host.Step(3);

        // Marking twice and stepping three times costs no more than two calls, and the sum shows
        // that the other 999 cells were not asked.
        Assert.Equal(2, probes[500].Asked);
        Assert.Equal(2, probes.Sum(probe => probe.Asked));
    }

    /// <summary>
    /// Scene y grows upward, so the top edges are subtracted to get a distance down from the
    /// parent's top.
    /// </summary>
    private static string Boxes(SceneObject parent) => string.Join(", ",
        from child in parent.Children
        let box = child.Transform.RectIn(parent.Transform)
        select $"{box.X - parent.Transform.Rect.X} {parent.Transform.Rect.Top - box.Top} {box.Width} {box.Height}");

    private SceneObject Load(string xml)
    {
        var root = host.Load(xml);
        host.Step();
        return root;
    }

    private sealed class Probe : Component, ILayoutElement
    {
        public int Asked { get; set; }

        public LayoutSize Measure(Axis axis)
        {
            Asked++;
            return new LayoutSize(10, 10);
        }
    }
}
