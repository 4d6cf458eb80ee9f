/*
 * Types, pastes, selects and moves the caret in a one-line field and checks its text, its events
 * and where its marks stand on the screen. The constructor loads one empty field with a hint for
 * each test. Editing tests compare the text; the tests of mixed writing directions compare screen
 * positions, taking the label's caret and selection rectangles as the measure for the objects
 * named "Caret" and "Selection". An index there counts along the string, which need not be the
 * order from left to right.
 */
namespace QZEngine.Tests;

public sealed class TextInputTests : InterfaceTests
{
    private readonly TextInput input;

    public TextInputTests()
    {
        Show(Box("Field", """
            <TextInput label="#Text" placeholder="#Hint" /><ClipRect />
            <Object name="Hint" anchor="fill"><Label text="Your name" /></Object>
            <Object name="Text" anchor="fill"><Label alignment="left" /></Object>
            """, size: "200 40"));
        input = Get<TextInput>("Field");
    }

    /// <summary>A stroke is keys joined by "+", or a quoted text.</summary>
    [Theory]
    [InlineData("one two", "Left Backspace 'é'", "one téo")]
    [InlineData("one two", "Home Delete End '!'", "ne two!")]
    [InlineData("one two", "LeftControl+Backspace", "one ")]
    [InlineData("one two", "LeftShift+Left LeftShift+Left 'x'", "one tx")]
    [InlineData("one two", "LeftControl+LeftShift+Left LeftControl+X Home LeftControl+V", "twoone ")]
    [InlineData("one", "LeftControl+A LeftControl+C Right LeftControl+V", "oneone")]
    [InlineData("one", "LeftControl+LeftAlt+A 'ą'", "oneą")]
    [InlineData("a👍🏽u\u0308", "Backspace Left Delete", "a")]
    [InlineData("", "Backspace Delete Left Right", "")]
    public void Keys_edit_the_text(string start, string strokes, string expected)
    {
        // Leaves the field focused with the caret at the end. From there "Left Backspace 'é'"
        // steps before the last "o" of "one two", removes the "w" and gives "one téo". A thumb
        // with a skin tone, or a "u" with a combining mark, counts as one step and one deletion.
        Host.TypeInto("Field", start);

        // Splitting at spaces means that a quoted text in a stroke cannot contain one.
        foreach (string stroke in strokes.Split(' '))
        {
            // The pattern strips the quotes. Anything else is key names, which must match Key
            // exactly and are pressed together.
            if (stroke is ['\'', .. var text, '\''])
                Host.Type(text);
            else
                Host.PressKeys([.. stroke.Split('+').Select(Enum.Parse<Key>)]);
        }

        Assert.Equal(expected, input.Text);
    }

    /// <summary>
    /// A line break of two characters becomes one space, and the null character is dropped. The
    /// limit counts UTF-16 units: after "abcd" the thumb needs two and one is left, so it is left
    /// out whole rather than cut in half. Tags are shown as typed.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\0c", "a bc")]
    [InlineData("abcdefgh", "abcde")]
    [InlineData("abcd👍", "abcd")]
    [InlineData("<b>x", "<b>x")]
    public void What_is_pasted_stays_one_plain_line_within_the_limit(string pasted, string expected)
    {
        (input.Limit, Host.Window.Clipboard) = (5, pasted);

        Host.Click("Field");
        Host.PressKeys(Key.LeftControl, Key.V);

        Assert.Equal([expected], Host.VisibleTexts());
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        input.Masked = true;

        Host.TypeInto("Field", "se👍t");
        Host.PressKeys(Key.LeftControl, Key.A);
        Host.PressKeys(Key.LeftControl, Key.X);

        // Four dots for five UTF-16 units: the thumb counts as one character. Cutting must leave
        // the text in place too, not just keep it off the clipboard.
        Assert.Equal(["••••"], Host.VisibleTexts());
        Assert.Equal(("se👍t", ""), (input.Text, Host.Window.Clipboard));
    }

    [Fact]
    public void It_takes_text_only_while_focused_and_reports_finished_characters()
    {
        List<string> events = [];
        input.OnValueChanged.Add(events.Add);
        input.OnSubmit.Add(text => events.Add($"submit {text}"));
        // Nothing has the focus yet, so this text is dropped and the hint stays.
        Host.Type("lost");
        Assert.Equal(["Your name"], Host.VisibleTexts());

        Host.Click("Field");
        // An unfinished character is shown in place of the hint but raises no event; the first one
        // reported is the finished "ü".
        Host.Send(new InputEvent.TextComposing("¨"));
        Assert.Equal(["¨"], Host.VisibleTexts());
        Host.Type("ü");
        Host.PressKeys(Key.Enter);
        // Submitting does not end the input, but hiding the field does, with no step in between.
        Assert.True(Host.Window.TakesText);

        input.SceneObject.Active = false;
        Assert.False(Host.Window.TakesText);
        Assert.Equal(["ü", "submit ü"], events);
    }

    [Fact]
    public void The_pointer_selects_by_dragging_and_by_double_click()
    {
        input.Text = "one two three";
        // Gives the screen point of the caret in front of an index. It asks the label anew at each
        // call, so it follows the text as it changes.
        Vector2 Before(int index) => input.Label!.Transform.ToScreen(input.Label.CaretRect(index).Center);

        // Indices 4 to 7 hold "two", which typing replaces. In the resulting "one 2 three", index
        // 8 lies within "three", so the double click selects that word.
        Host.Drag(Before(4), Before(7) - Before(4));
        Host.Type("2");
        Host.ClickAt(Before(8));
        Host.ClickAt(Before(8));
        Host.Type("3");

        Assert.Equal("one 2 3", input.Text);
    }

    [Fact]
    public void A_name_of_mixed_directions_keeps_its_caret_and_selection_on_its_letters()
    {
        Host.TypeInto("Field", "Ali محمد");
        var label = input.Label!;
        float Screen(int index) => label.Transform.ToScreen(label.CaretRect(index).Center).X;
        // The right edge comes from the width, not from the last caret: the Arabic word runs
        // leftwards, so the end of the text lies at that word's left side, in the middle of the
        // line.
        var (start, end) = (Screen(0), Screen(0) + label.PreferredWidth);

        Assert.Equal(Screen(8), Host.Find("Caret").Transform.ScreenRect().X, 0.1);
        Assert.InRange(Screen(8), start + 10, end - 10);

        Host.PressKeys(Key.LeftControl, Key.A);
        var selection = Host.Find("Selection").Transform.ScreenRect();
        Assert.Equal(start, selection.X, 0.1);
        Assert.Equal(end, selection.Right, 0.1);
    }

    [Fact]
    public void A_selection_in_mixed_directions_marks_its_own_letters_only()
    {
        Host.TypeInto("Field", "Ali محمد");
        Host.PressKeys(Key.Home);
        Host.PressKeys(Key.Right);
        Host.PressKeys(Key.Right);
        // The caret stands at 2, so four steps select 2 to 5: "i", the space and the first two
        // Arabic letters. Those two stand at the far right, apart from the rest, so one rectangle
        // could not mark the selection without covering other letters.
        for (int step = 0; step < 4; step++)
            Host.PressKeys(Key.LeftShift, Key.Right);

        var label = input.Label!;
        // Takes the enabled marks alone, as a disabled one shows nothing.
        var marks = label.SceneObject.Children
            .Where(child => child.Name.StartsWith("Selection", StringComparison.Ordinal) && child.Get<Image>()!.Enabled)
            .Select(mark => mark.Transform.ScreenRect())
            .ToList();
        // Tests the centre of each letter against the marks. The index is part of both tuples so
        // that a failure names the letter.
        Assert.All(Enumerable.Range(0, label.Text.Length), letter => Assert.Equal(
            (letter, letter is >= 2 and < 6),
            (letter, marks.Exists(
                mark => mark.Contains(label.Transform.ToScreen(label.SelectionRects(letter, letter + 1).Single().Center))))));
    }

    [Fact]
    public void The_caret_stands_after_what_was_typed_before_a_name_in_the_other_direction()
    {
        Host.TypeInto("Field", "נועה");
        Host.PressKeys(Key.Home);
        Host.Type("Sam ");
        var label = input.Label!;
        // Index 4 lies where the directions meet, so the caret could stand after the space or at
        // the start of the Hebrew name. After typing it belongs at the right edge of the space,
        // the character just typed.
        var space = label.SelectionRects(3, 4).Single();
        Assert.Equal(
            label.Transform.ToScreen(new Vector2(space.Right, space.Center.Y)).X,
            Host.Find("Caret").Transform.ScreenRect().X,
            0.1);

        // Going away and back drops the tie to the typed text, and the caret takes the label's own
        // place for index 4.
        Host.PressKeys(Key.Left);
        Host.PressKeys(Key.Right);
        Assert.Equal(label.Transform.ToScreen(label.CaretRect(4).Center).X, Host.Find("Caret").Transform.ScreenRect().X, 0.1);
    }

    [Fact]
    public void In_a_name_written_right_to_left_the_arrows_move_the_caret_the_way_they_point()
    {
        Host.TypeInto("Field", "محمد");
        Host.PressKeys(Key.Home);
        float start = Host.Find("Caret").Transform.ScreenRect().X;

        // Home puts the caret at the right edge. Left then moves it visibly left but forward in
        // the string, to index 1, so "x" lands after the first letter.
        Host.PressKeys(Key.Left);
        Assert.True(Host.Find("Caret").Transform.ScreenRect().X < start - 3);
        Host.Type("x");
        Assert.Equal("مxحمد", input.Text);
    }

    [Fact]
    public void A_long_text_slides_to_keep_the_caret_in_the_field()
    {
        // Sixty letters are far wider than the field's 200, so the text slides until the caret
        // touches the right edge; Home slides it back to the left one.
        Host.TypeInto("Field", new string('m', 60));
        var field = input.Transform.ScreenRect();
        Assert.InRange(Host.Find("Caret").Transform.ScreenRect().Right, field.Right - 1, field.Right + 0.1);

        Host.PressKeys(Key.Home);
        Assert.Equal(field.X, Host.Find("Caret").Transform.ScreenRect().X, 0.1);
    }
}
