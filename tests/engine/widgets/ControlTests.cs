/*
 * Drives a button, toggles, a slider and a dropdown with simulated input and checks what they show
 * and report. Each test loads markup through Show, acts through Host, then compares the recorded
 * callbacks with the expected list. The base class also fails a test that logged an error.
 */
namespace QZEngine.Tests;

public sealed class ControlTests : InterfaceTests
{
    [Fact]
    public void A_button_shows_its_looks_and_answers_only_left_clicks_while_it_is_usable()
    {
        Show(Box("Play", """<Button /><CanvasGroup />"""));
        var button = Get<Button>("Play");
        var middle = Host.Stage.Screen.Size / 2;
        int clicks = 0;
        button.OnClick.Add(() => clicks++);

        // Box paints a mid-grey image, which leaves room for the hover look to be lighter and the
        // pressed look to be darker.
        float normal = Host.PixelAt(middle).R;
        Host.Hover("Play");
        Assert.True(Host.PixelAt(middle).R > normal);
        Host.PressButton();
        Assert.True(Host.PixelAt(middle).R < normal);
        Host.ReleaseButton();
        Assert.Equal(1, clicks);

        Host.ClickAt(middle, PointerButton.Right);
        // The group is made usable again before the button is switched off, so each of the two
        // clicks is blocked by one cause alone. The count stays at the 1 from the first left
        // click.
        Get<CanvasGroup>("Play").Interactable = false;
        Host.Click("Play");
        (Get<CanvasGroup>("Play").Interactable, button.Interactable) = (true, false);
        Host.Click("Play");
        Assert.Equal((1, ControlLook.Disabled, CursorShape.Arrow), (clicks, button.Look, Host.Window.Cursor));
    }

    [Fact]
    public void A_toggle_flips_alone_and_is_one_choice_in_a_group()
    {
        Show(Box("Alone", """<Toggle onMark="#Tick" /><Object name="Tick" />""", "0 200")
            + $"""<Object><ToggleGroup />{Box("A", """<Toggle isOn="true" />""")}{Box("B", "<Toggle />", "120 0")}</Object>""");
        List<string> changes = [];
        foreach (string name in (string[])["Alone", "A", "B"])
            Get<Toggle>(name).OnValueChanged.Add(on => changes.Add($"{name} {on}"));

        Host.Click("Alone");
        var tick = Host.Find("Tick");
        // The second click on Alone hides its tick again. The first on B turns A off before B on;
        // the second changes nothing, since the chosen toggle of a group stays on.
        Array.ForEach(["Alone", "B", "B"], Host.Click);

        Assert.False(tick.Active);
        Assert.Equal(["Alone True", "Alone False", "A False", "B True"], changes);
    }

    [Fact]
    public void A_slider_follows_press_drag_and_keys_within_its_range()
    {
        Show(Box("Volume", """
            <Slider value="4" max="10" wholeNumbers="true" fill="#Fill" /><Object name="Fill" anchor="fill" />
            """));
        List<float> values = [];
        Get<Slider>("Volume").OnValueChanged.Add(values.Add);
        // 4 of 10 fills 40 of the box's 100 units.
        Assert.Equal(40, Host.Find("Fill").Transform.Size.X, 0.01);

        // The press lands in the middle and gives 5; the drag then passes 8 and is held at 10.
        // Right reports nothing at the maximum, and Left steps down to 9.
        Host.Drag("Volume", new Vector2(300, 0));
        Host.PressKeys(Key.Right);
        Host.PressKeys(Key.Left);

        Assert.Equal([5, 8, 10, 9], values);
    }

    [Theory]
    [InlineData("0 0")]
    [InlineData("0 -470")]
    public void A_dropdown_opens_on_the_screen_and_closes_on_a_choice_or_a_click_beside_it(string at)
    {
        Show(Box("Sort", """
            <Dropdown options="Name Level Rank" caption="#Caption" menu="#Menu" />
            <Object name="Caption" anchor="fill"><Label /></Object>
            <Object name="Menu" active="false"><VerticalLayout /><ContentFitter />
              <Object size="0 30"><Image /><Toggle /><Object anchor="fill"><Label /></Object></Object>
            </Object>
            """, at, "100 40"));
        List<int> chosen = [];
        Get<Dropdown>("Sort").OnValueChanged.Add(chosen.Add);

        Host.Click("Sort");
        // "Name" appears twice: once as the caption and once as the first row, made from the
        // single row in the markup.
        Assert.Equal(["Name", "Name", "Level", "Rank"], Host.VisibleTexts());
        Host.ClickText("Rank");
        Host.Click("Sort");
        // A click beside the open menu closes it without a choice, so the one report is index 2,
        // "Rank".
        Host.ClickAt(new Vector2(5, 900));

        Assert.Equal([2], chosen);
        Assert.Equal(["Rank"], Host.VisibleTexts());
    }
}
