/*
 * Sends pointer and key events through the host and checks which calls reach the Club, in what
 * order and how often. Show places the subject so that Middle hits it and outside misses it.
 * Further tests look at the state that pointer handling leaves behind, namely the cursor,
 * hovering, selection and the scene's own click flag. One scene uses a collider seen by a camera
 * instead of the canvas.
 */
namespace QZFramework.Tests.Binding;

public sealed class PointerBindingTests : BindingScene
{
    private static readonly Vector2 outside = new(5, 5);

    /// <summary>
    /// Worked out on each use from the current screen size.
    /// </summary>
    private Vector2 Middle => Host.Stage.Screen.Size / 2;

    [Theory]
    [InlineData("""<On click="Ring" />""", "Ring")]
    [InlineData("""<Button /><On click="Ring()" />""", "Ring")]
    [InlineData("""<On down="Say(7)" />""", "Say 7")]
    [InlineData("""<On up="Say('a, (b)')" />""", "Say a, (b)")]
    [InlineData("""<On click="Add('12')" />""", "Add 12 9")]
    [InlineData("""<On click="Add(polled, scores[2])" />""", "Add 4 30")]
    [InlineData("""<On click="Enter(Autumn)" />""", "Enter Autumn")]
    [InlineData("""<On click="Point" />""", "Point Left")]
    public void A_click_calls_once_with_the_values_of_that_moment(string binding, string call)
    {
        Show("<Image />" + binding);
        // Sets all bindings up a second time; were the first handler kept, the call would be
        // recorded twice.
        Databinding.ReInitializeAllUnder(Root);
        // Changed after the binding exists: Add must receive 4, so arguments are read at the click
        // and not at set-up.
        Club.polled = 4;

        Host.Click("Subject");

        Assert.Equal([call], Club.Calls);
    }

    [Fact]
    public void A_used_click_is_no_click_on_the_scene_and_a_missing_argument_is_logged()
    {
        // The Club's text is still null, so Say has no value for its argument and is not called.
        Show("""<Image /><Button /><On click="Say(text)" />""");

        Host.Click("Subject");

        Assert.False(GameHelper.mouseInfo.mouseClicked);
        Assert.StartsWith("Tried to execute Say but failed.", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_binding_can_wait_for_one_button()
    {
        Show("""<Image /><On click="Point" useAllMouseButtons="false" inputButton="right" />""");

        // The left click comes first and must leave no trace in Calls.
        Host.ClickAt(Middle);
        Host.ClickAt(Middle, PointerButton.Right);

        Assert.Equal(["Point Right"], Club.Calls);
    }

    [Fact]
    public void An_enter_counts_only_if_the_pointer_stays()
    {
        Show("""<Image /><On enter="Say('in')" delayMilliseconds="-1" /><On exit="Say('out')" />""");

        // This enter is left again before its delay runs out, so no "in" is recorded, yet the exit
        // still counts. The second one stays for 0.2 seconds and does count.
        Host.MovePointer(Middle);
        Host.MovePointer(outside);
        Host.Advance(0.2);
        Host.MovePointer(Middle);
        Host.Advance(0.2);
        // Hiding the object under the pointer counts as leaving it, which gives the last "out".
        Host.Find("Subject").Active = false;

        Assert.Equal(["Say out", "Say in", "Say out"], Club.Calls);
    }

    [Fact]
    public void The_hand_stays_until_the_last_clickable_is_left_or_disabled()
    {
        var outer = Show("""
            <Image /><On click="Ring" /><PointerDatabindingDataProvider /><Bind to="PointerDatabinding/disabled" value="isOpen" />
            <Object size="20 20"><Image /><On click="Ring" /></Object>
            """);
        var state = outer.Require<PointerDatabindingDataProvider>();

        Host.MovePointer(Middle);
        // Fifty to the side is beyond the inner 20 by 20 object but still on the outer one, so the
        // hand has to stay.
        Host.MovePointer(Middle + new Vector2(50, 0));
        Assert.Equal((CursorShape.Hand, true), (Host.Window.Cursor, state.isHovered));

        // Reaches the provider's disabled flag through the binding. The hand and the hover state
        // must go although the pointer is still on the object, and the click calls nothing.
        Club.isOpen = true;
        Host.ClickAt(Middle + new Vector2(50, 0));
        Assert.Equal((CursorShape.Arrow, false), (Host.Window.Cursor, state.isHovered));
        Assert.Empty(Club.Calls);
    }

    [Fact]
    public void A_selection_lasts_until_a_click_elsewhere()
    {
        var state = Show("""<Image /><PointerDatabindingDataProvider watchForSelectedState="true" />""")
            .Require<PointerDatabindingDataProvider>();

        // Moving away is not enough to end the selection; the test ends it with a click that
        // misses the object.
        Host.ClickAt(Middle);
        Assert.True(state.isSelected);
        Host.ClickAt(outside);
        Assert.False(state.isSelected);
    }

    [Fact]
    public void An_object_on_the_board_gets_the_events_of_the_collider_that_stands_for_it()
    {
        // Piece has no collider or image of its own, so events reach it only through realTarget.
        // It carries its own Club, which is the one asked below, not the one on Screen.
        Host.Load("""
            <Object tag="MainCamera" at="0 0 -10"><Camera /></Object>
            <Object name="Piece"><Club /><On click="Ring" /><On enter="Say('in')" delayMilliseconds="0" /></Object>
            <Object><BoxCollider size="2 2 2" /><OtherPointerTarget realTarget="#Piece" /></Object>
            """);
        Host.Step(2);

        Host.ClickAt(Middle);

        Assert.Equal(["Say in", "Ring"], Host.Find("Piece").Require<Club>().Calls);
    }

    [Fact]
    public void Return_calls_only_while_the_object_has_the_focus()
    {
        var input = Show("""<Image /><TextInput /><OnEnter call="Say('sent')" />""");

        // The first Enter comes before the click has given the input the focus, so only the second
        // is recorded.
        Host.PressKeys(Key.Enter);
        Host.Click(input);
        Host.PressKeys(Key.Enter);

        Assert.Equal(["Say sent"], Club.Calls);
    }
}
