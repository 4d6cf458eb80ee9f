/*
 * Checks when a Tooltip opens its popup, what it shows, where it stands and when it closes. The
 * tests move a pointer with Hover or MovePointer and let Host time pass for the delay, or set the
 * delay to 0 to see the popup at once. The open popup is reached through ttObject, which is null
 * while nothing is shown. The last test does the same for pieces with colliders in front of a
 * camera.
 */
namespace QZFramework.Tests.Binding;

public sealed class TooltipTests : BindingScene
{
    /// <summary>
    /// A point clear of the subject and its popup, used to end a hover.
    /// </summary>
    private static readonly Vector2 outside = new(300, 300);

    /// <summary>
    /// Essay is 132 characters long, enough to need more than one line at the popup's width.
    /// </summary>
    public TooltipTests() => Texts(("Hint", "{{n}} left"), ("Essay", string.Concat(Enumerable.Repeat("many words ", 12))));

    /// <summary>
    /// Fixed content is shown as written, so "Hint" is not looked up as a key there. A Tooltip
    /// without a key of its own uses that of the Translate beside it, and with neither, or when
    /// disabled, nothing opens.
    /// </summary>
    [Theory]
    [InlineData("""<Tooltip key="Hint" with="count" />""", "3 left")]
    [InlineData("""<Translate key="Hint" with="count" /><Tooltip />""", "3 left")]
    [InlineData("""<Tooltip fixedTooltipContent="Hint" />""", "Hint")]
    [InlineData("""<Tooltip template="@Card" value="captain" />""", "Ada")]
    [InlineData("""<Tooltip key="Hint" disabled="true" />""", "")]
    [InlineData("""<Tooltip />""", "")]
    public void A_popup_shows_after_the_delay_each_time_the_pointer_rests(string tooltip, string shown)
    {
        Host.AddAsset("templates/Card.xml", """
            <Template><Object size="80 30"><Badge /><Inject /><Label /><Bind value="captain/name" /></Object></Template>
            """);
        (Club.count, Club.captain) = (3, Member("Ada"));
        Show("<Image />" + tooltip);

        // The first rest is too short, and the time that passes after leaving proves that its
        // delay does not run on. The second long rest proves that a closed popup can open again.
        foreach (double rest in new[] { 0.05, 0.2, 0.2 })
        {
            Host.Hover("Subject");
            Host.Advance(rest);
            Assert.Equal(rest > 0.1 ? shown : "", Read(Root));
            Host.MovePointer(outside);
            Host.Advance(0.2);
            Assert.Equal("", Read(Root));
        }
    }

    [Fact]
    public void A_long_text_wraps_and_the_popup_flips_and_shifts_to_stay_on_the_screen()
    {
        var subject = Show(
            """<Image /><Tooltip key="Essay" delayMilliseconds="0" />""",
            """anchor="bottom-right" size="40 40" """);

        Host.Hover("Subject");

        var popup = subject.Require<Tooltip>().ttObject!;
        var rect = popup.Transform.ScreenRect();
        // The text wraps at 300. The subject fills the 40 by 40 corner at the bottom right, so the
        // popup sits above it at 40 and is moved left until its right edge is 0.1 inside the
        // screen.
        Assert.Equal(300, popup.GetInChildren<Label>()!.Transform.Size.X, 0.01f);
        Assert.Equal(40, rect.Y, 0.01f);
        Assert.Equal(Host.Stage.Screen.Width - 0.1f, rect.Right, 0.01f);
        Assert.Empty(Host.TextProblems());
    }

    [Fact]
    public void The_pointer_may_move_onto_a_popup_that_allows_it()
    {
        var tooltip = Show("""<Image /><Tooltip key="Hint" delayMilliseconds="0" closeOnHoverOverTooltip="false" />""")
            .Require<Tooltip>();

        Host.Hover("Subject");
        // Hovers the popup by its object name. With closeOnHoverOverTooltip false, leaving the
        // subject for it keeps it open, and leaving both closes it.
        Host.Hover("TooltipDefault");
        Assert.NotNull(tooltip.ttObject);

        Host.MovePointer(outside);
        Assert.Null(tooltip.ttObject);
    }

    [Fact]
    public void A_popup_that_cannot_be_filled_is_logged_and_stays_closed()
    {
        // Replaces the good text from the constructor with a section that has no closing bracket,
        // so filling the popup fails only once it is about to open.
        Texts(("Hint", "[n=1 never closed"));
        var tooltip = Show("""<Image /><Tooltip key="Hint" with="n = count" />""").Require<Tooltip>();

        Host.Hover("Subject");
        Host.Advance(0.2);

        Assert.Null(tooltip.ttObject);
        Assert.StartsWith("Error in Tooltip on /Screen/Subject/Tooltip", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Objects_on_the_board_show_their_popups_in_turn_until_disabled()
    {
        Host.Load("""
            <Object tag="MainCamera" at="0 0 -10"><Camera /></Object>
            <Object name="Left" at="-1 0 0"><BoxCollider size="1 1 1" /><Tooltip fixedTooltipContent="Left" /></Object>
            <Object name="Right" at="1 0 0"><BoxCollider size="1 1 1" /><Tooltip fixedTooltipContent="Right" /></Object>
            """);
        Host.Step(2);

        foreach (string name in new[] { "Left", "Right" })
        {
            var piece = Host.Find(name);
            // The collider is one unit high, so half a unit below the centre is the bottom edge.
            // The pointer goes 20 pixels above it, onto the piece.
            var bottomEdge = Camera.Main!.WorldToScreen(piece.Transform.Position - Vector3.UnitY / 2).AsVector2();
            Host.MovePointer(bottomEdge + new Vector2(0, 20));
            Host.Advance(0.2);

            // The pointer goes from one piece straight to the next, so the first popup must be
            // gone when the second is read.
            Assert.Equal(name, Read(Root));
            // The popup hangs from the bottom edge of the piece, not from the pointer.
            Assert.Equal(0, Vector2.Distance(bottomEdge, piece.Require<Tooltip>().ttObject!.Transform.ToScreen()), 1f);
        }

        // Disabling closes an open popup at once, without a step or a move of the pointer.
        Host.Find("Right").Require<Tooltip>().disabled = true;
        Assert.Equal("", Read(Root));
    }
}
