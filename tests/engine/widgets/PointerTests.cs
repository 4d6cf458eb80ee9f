/*
 * Checks hovering, pressing, keyboard focus and the host's own reading of the screen. Tests that
 * care about event order attach a Listener to named objects; these write into one shared list, so
 * a single comparison covers what was heard, by whom and in which order. The later tests hold the
 * host to what a player could do or read, which the other control tests rely on when they click by
 * name.
 */
namespace QZEngine.Tests;

public sealed class PointerTests : InterfaceTests
{
    private readonly List<string> heard = [];

    [Fact]
    public void Hover_reaches_every_ancestor_and_presses_the_nearest_handler()
    {
        // Three centred boxes lie inside each other, and Icon gets no listener. A press on it
        // therefore goes to Row, the nearest ancestor that handles it, and Panel hears just enter
        // and exit.
        Show(Box("Panel", Box("Row", Box("Icon", "", size: "20 20")), size: "300 300"));
        Listen("Panel", "Row");

        Host.Click("Icon");
        // 100 from the centre is outside Row, which reaches 50, but inside Panel, which reaches
        // 150.
        Host.MovePointer(Host.Stage.Screen.Size / 2 + new Vector2(100, 0));
        Assert.Equal("Panel", Host.Stage.Pointer.Hovered?.Name);
        Host.MovePointer(Vector2.One);

        Assert.Equal(["enter Row", "enter Panel", "down Row", "up Row", "click Row", "exit Row", "exit Panel"], heard);
        Assert.False(Host.Stage.Pointer.IsOverInterface);
    }

    /// <summary>
    /// The press starts in the middle of a box 100 wide, so 30 ends inside it and 80 beyond its
    /// edge at 50. The release goes to the pressed object either way; the click depends on where it
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(80, false)]
    public void A_press_is_a_click_only_if_it_ends_on_the_same_object(float travel, bool clicks)
    {
        Show(Box("Row", ""));
        Listen("Row");

        Host.Drag("Row", new Vector2(travel, 0));

        Assert.Contains("up Row", heard);
        Assert.Equal(clicks, heard.Contains("click Row"));
    }

    [Fact]
    public void Hover_follows_the_scene_under_a_still_pointer_and_then_costs_nothing()
    {
        Show(Box("Below", "<Button />") + Box("Above", ""));
        Host.Hover("Above");
        // The boxes coincide, and the later sibling lies on top, so it comes first. It is no
        // control, so the cursor stays an arrow despite the button underneath.
        Assert.Equal(["Above", "Below"], Host.Stage.Pointer.ObjectsAt(Host.Stage.Input.PointerPosition).Select(hit => hit.Name));
        Assert.Equal(CursorShape.Arrow, Host.Window.Cursor);

        // The pointer does not move from here on; the steps alone must find the button that has
        // come to light.
        Host.Find("Above").Destroy();
        Host.Step(3);
        Assert.Equal((true, CursorShape.Hand), (Host.Stage.Pointer.IsOverControl, Host.Window.Cursor));

        // The steps above have settled the hover. Nothing that allocates may be put between the
        // two readings, because they must match to the byte.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Stage.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Tab_goes_round_the_controls_that_can_be_reached_and_Enter_clicks()
    {
        // Tab should skip Off, which is not interactable, and Covered, which lies under Cover.
        // That leaves First and Last to go round.
        Show(Box("First", "<Button />", "0 300") + Box("Off", """<Button interactable="false" />""", "0 200")
            + Box("Covered", "<Button />") + Box("Cover", "") + Box("Last", "<Button />", "0 -200"));
        Get<Button>("Last").OnClick.Add(() => heard.Add("clicked"));

        // The name is noted after each stroke. Three tabs give First, Last, First, and Shift+Tab
        // wraps back to Last. Enter and Space both click it, so "clicked" comes before its name.
        foreach (var keys in (Key[][])[[Key.Tab], [Key.Tab], [Key.Tab], [Key.LeftShift, Key.Tab], [Key.Enter], [Key.Space]])
        {
            Host.PressKeys(keys);
            heard.Add(Host.Stage.Focus.Current!.Name);
        }

        // With Cover spread over everything, Last keeps the focus but Enter no longer clicks it,
        // so the list must not grow.
        Host.Find("Cover").Transform.Fill();
        Host.Find("Cover").MoveToFront();
        Host.PressKeys(Key.Enter);
        Assert.Equal(["First", "Last", "First", "Last", "clicked", "Last", "clicked", "Last"], heard);
    }

    [Theory]
    [InlineData("Hidden", "is hidden")]
    [InlineData("Covered", "is covered by Canvas/Cover")]
    [InlineData("Away", "is off the screen")]
    [InlineData("Clipped", "out of view")]
    [InlineData("Missing", "No object")]
    public void The_host_will_not_click_what_a_player_could_not(string name, string reason)
    {
        // Clipped spans 100 to 200 from the centre of Window, whose clip ends at 50. It is on the
        // screen, yet no part of it can be seen.
        Show("""<Object name="Hidden" active="false" />""" + Box("Covered", "") + Box("Cover", "") + Box("Away", "", "900 0")
            + Box("Window", "<ClipRect />" + Box("Clipped", "", "150 0"), "0 200"));

        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => Host.Click(name)).Message);
    }

    [Fact]
    public void The_host_reads_the_screen_and_reports_texts_that_are_hard_to_read()
    {
        Show("""
            <Object name="A" size="200 30"><Label text="Fine" /></Object>
            <Object name="B" size="40 20"><Label text="Far too much text" /></Object>
            <Object name="C" size="60 20"><Label text="Far too much text" ellipsis="true" /></Object>
            <Object name="D" size="200 30" scale="0.5"><Label text="Tiny" /></Object>
            <Object size="9 9"><CanvasGroup alpha="0" /><Label text="Faded out" /></Object>
            """);

        // A shortened label is listed with its full text, and one faded to nothing is left out.
        Assert.Equal(["Fine", "Far too much text", "Far too much text", "Tiny"], Host.VisibleTexts());
        // Each report quotes the text first, so the part after the closing quote is the problem.
        // "Fine" gets no report, and the other three come in the order of the markup.
        Assert.Equal(
            ["overflows its box", "is cut short", "is only 8 px"],
            Host.TextProblems().Select(line => line.Split("\" ")[1]));
    }

    private void Listen(params string[] names) => Array.ForEach(names, name => Host.Find(name).Add(new Listener(heard)));

    /// <summary>
    /// Writes to the list it is given, which belongs to the test, so the events of several objects
    /// end up in one sequence.
    /// </summary>
    private sealed class Listener(List<string> heard) : Component,
        IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerEnter(PointerEvent? pointer) => heard.Add($"enter {SceneObject.Name}");

        public void OnPointerExit(PointerEvent? pointer) => heard.Add($"exit {SceneObject.Name}");

        public void OnPointerDown(PointerEvent pointer) => heard.Add($"down {SceneObject.Name}");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"up {SceneObject.Name}");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"click {SceneObject.Name}");
    }
}
