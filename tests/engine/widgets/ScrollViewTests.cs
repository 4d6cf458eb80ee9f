/*
 * Scrolls a list by drag, wheel, bar, keyboard and code, and checks where it comes to rest. The
 * constructor builds the same list for each test: 1000 of content in a window of 300, so the
 * offset runs from 0 at the top to 700 at the end. VerticalPosition tells the same the other way
 * round, from 1 at the top to 0 at the end. Tests hold a drag with release: false when they need
 * the offset before the list flies on.
 */
namespace QZEngine.Tests;

public sealed class ScrollViewTests : InterfaceTests
{
    private readonly ScrollView list;
    private int clicks;

    /// <summary>Ten rows of 100 in a window of 300; the second row is a strip that scrolls sideways.</summary>
    public ScrollViewTests()
    {
        string strip = Box("Strip", """
            <ScrollView content="#Wide" horizontal="true" vertical="false" />
            <Object name="Wide" anchor="left-tall" size="900 0" />
            """);
        // The strip takes the place of index 1, so there is no Row1 to look up.
        string rows = string.Concat(Enumerable.Range(0, 10).Select(i => i == 1 ? strip : Box($"Row{i}", "<Button />")));
        Show(Box("List", $"""
            <ScrollView content="#Rows" bar="#Bar" /><ClipRect />
            <Object name="Rows" anchor="top-wide"><VerticalLayout /><ContentFitter />{rows}</Object>
            <Object name="Bar" anchor="right-tall" size="10 0">
              <Image /><ScrollBar thumb="#Thumb" /><Object name="Thumb" />
            </Object>
            """, size: "200 300"));
        list = Get<ScrollView>("List");
        Get<Button>("Row2").OnClick.Add(() => clicks++);
    }

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_and_flies_on_when_let_go()
    {
        // The content follows the pointer: 120 upwards gives an offset of 120. The press began on
        // a button, whose click must be dropped once the drag scrolls.
        Host.Drag("Row2", new Vector2(0, 120), release: false);
        Assert.Equal(120, list.Offset.Y, 0.1);

        Host.ReleaseButton();
        Host.Advance(3);
        Assert.InRange(list.Offset.Y, 200, 700);
        Assert.Equal(0, clicks);

        // Once the flight is over, a further step must not ask for a redraw, or a resting list
        // would keep the screen busy.
        Host.Stage.MarkDrawn();
        Host.Step();
        Assert.False(Host.Stage.NeedsRedraw);
    }

    [Fact]
    public void A_press_catches_a_flying_list()
    {
        Host.Drag("Row2", new Vector2(0, 120));
        float caughtAt = list.Offset.Y;

        Host.PressButton();
        Host.Advance(0.5);

        // Compared without a tolerance, since a caught list may not creep at all.
        Assert.Equal(caughtAt, list.Offset.Y);
    }

    [Fact]
    public void The_ends_give_way_and_spring_back()
    {
        Host.Drag("Row0", new Vector2(0, -200), release: false);
        // Between 1.05 and 1.2 is a pull of 35 to 140 past the top, less than the 200 the pointer
        // moved: the end gives way but resists.
        Assert.InRange(list.VerticalPosition, 1.05, 1.2);

        Host.ReleaseButton();
        Host.Advance(1);
        Assert.Equal(1, list.VerticalPosition, 0.001);
    }

    [Fact]
    public void The_wheel_stops_at_the_ends_unless_it_may_pull()
    {
        // A notch moves 90, so two give 180. Fifty would give 4500 and are stopped at 700.
        Host.Scroll("List", 2);
        Assert.Equal(180, list.Offset.Y, 0.1);
        Host.Scroll("List", 50);
        Assert.Equal(0, list.VerticalPosition, 0.001);

        list.WheelPulls = true;
        Host.Send(new InputEvent.WheelTurned(-Vector2.UnitY));
        // With pulling allowed, one more notch at the end carries the list past 770 for a moment
        // before it springs back to 700.
        Host.StepUntil(() => list.Offset.Y > 770, withinSeconds: 0.5);
        Host.Advance(1);
        Assert.Equal(0, list.VerticalPosition, 0.001);
    }

    [Fact]
    public void A_nested_view_passes_the_other_axis_up()
    {
        var strip = Get<ScrollView>("Strip");

        Host.Drag("Strip", new Vector2(-120, 20), release: false);
        // Holding still before letting go takes the speed out of the drag, so the strip stays at
        // 120 instead of flying on.
        Host.Advance(0.5);
        Host.ReleaseButton();
        // Mostly vertical, so the list takes this drag and the strip ignores the 20 sideways, just
        // as the list ignored the 20 upwards before.
        Host.Drag("Strip", new Vector2(-20, 120), release: false);

        Assert.Equal((120, 120), (MathF.Round(strip.Offset.X), MathF.Round(list.Offset.Y)));
    }

    [Fact]
    public void Code_the_bar_and_the_keyboard_move_it()
    {
        Host.Find("Row9").Clone(list.Content!.SceneObject);
        // No step lies between cloning and scrolling, so the end must already count the eleventh
        // row: 1100 - 300 = 800.
        list.VerticalPosition = 0;
        Assert.Equal(800, list.Offset.Y, 0.1);

        Host.Click("Bar");
        Assert.Equal(0.5, list.VerticalPosition, 0.01);

        // Focus lands on Row0, which is out of view, and the list scrolls back to show it.
        Host.PressKeys(Key.Tab);
        Assert.Equal(("Row0", 0), (Host.Stage.Focus.Current?.Name, MathF.Round(list.Offset.Y)));
    }

    [Fact]
    public void Content_that_shrinks_is_not_taken_for_a_pull()
    {
        list.VerticalPosition = 0;
        var bar = Host.Find("Bar");
        Host.Step();

        // Two rows remain, 200 in a window of 300. The old offset now lies far past the end, but
        // the list must jump to the top at once rather than spring back as after a pull.
        list.Content!.SceneObject.Children.Skip(2).ToList().ForEach(row => row.Destroy());
        Host.Step();
        Assert.Equal(1, list.VerticalPosition);

        Host.Step();
        Assert.False(bar.Active);
    }
}
