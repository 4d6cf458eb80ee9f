/*
 * Checks the animator, the triggers that set its flags, and the values it stores as text. Most
 * tests build a small scene with Show, change a flag, the pointer or a state, and move the host's
 * clock by hand before they read the transform or the image. Expected numbers therefore follow
 * from state durations and the time advanced. The stored-value tests need no scene object and work
 * on QZSerializable alone.
 */
using System.Globalization;

namespace QZFramework.Tests.Binding;

public sealed class AnimatorTests : BindingScene
{
    /// <summary>
    /// States are numbered from 0 in the order written, so rest is 0, lit is 1 and open is 2. The
    /// angles 350 and 10 lie on either side of the full turn, which makes the direction of the turn
    /// visible halfway through.
    /// </summary>
    private const string Animator = """
        <Image />
        <QZAnimator><states>
          <State name="rest" set="Transform/anchoredPosition/x = 0; Transform/localAngles = 0 0 350; Image/color = black" />
          <State name="lit" when="Hover" duration="0" set="Image/color = white" />
          <State name="open" when="Expanded !Hover" duration="1"
                 set="Transform/anchoredPosition/x = 100; Transform/localAngles = 0 0 10" />
        </states></QZAnimator>
        """;

    /// <summary>
    /// Each row holds the value written, its expected text and what reading gives back. An enum
    /// comes back as its number: Autumn is stored as "2" and read as the int 2.
    /// </summary>
    public static TheoryData<object, string, object> StoredValues => new()
    {
        { new Vector3(1, 0.5f, -2), "1 0.5 -2", new Vector3(1, 0.5f, -2) },
        { new Color(1, 0.5f, 0), "1 0.5 0 1", new Color(1, 0.5f, 0) },
        { 0.25, "0.25", 0.25 },
        { true, "True", true },
        { Season.Autumn, "2", 2 },
    };

    [Fact]
    public void A_bound_flag_glides_to_its_state_the_short_way_and_hiding_lands_it()
    {
        var subject = Show(Animator + """<QZAnimatorBindingTrigger when="isOpen" animatorObjects="#self" flagToSet="0" />""");

        Club.isOpen = true;
        // Half of the one second that "open" lasts, so x is halfway from 0 to 100.
        Host.Advance(0.5);
        Assert.Equal(50, subject.Transform.AnchoredPosition.X, 2f);
        // The remainder folds an angle into -180 to 180, so 359.9 and 0.1 both count as near 0. A
        // turn the long way from 350 down to 10 would be at 180 here.
        Assert.Equal(0, float.Ieee754Remainder(subject.Transform.LocalAngles.Z, 360), 1f);

        // No time passes after this, so x can reach 100 only if hiding finishes the transition.
        subject.Active = false;
        Assert.Equal(100, subject.Transform.AnchoredPosition.X);
    }

    [Fact]
    public void Hovering_sets_a_flag_that_a_child_animator_follows()
    {
        // The replacement gives a parent to the inner animator alone. The pointer trigger sits on
        // the outer object, so the inner image can change only by following its parent.
        var subject = Show($"""
            {Animator}<QZAnimatorPointerTrigger operation="hover" flagToSet="1" />
            <Object>{Animator.Replace("<QZAnimator>", """<QZAnimator parentAnimatorObject="#Subject">""")}</Object>
            """);
        var images = subject.GetAllInChildren<Image>();

        Host.Hover("Subject");
        Assert.All(images, image => Assert.Equal(Color.White, image.Color));
        Host.MovePointer(Vector2.One);
        Assert.All(images, image => Assert.Equal(Color.Black, image.Color));
    }

    /// <summary>
    /// Each case starts in state 0 of three. A plain number is an index, while a signed one is a
    /// step that wraps round: -1 leads to 2, and +4 leads to 4 mod 3 = 1. An unknown name leaves
    /// the state as it is.
    /// </summary>
    [Theory]
    [InlineData("open", 2)]
    [InlineData("1", 1)]
    [InlineData("-1", 2)]
    [InlineData("+4", 1)]
    [InlineData("unknown", 0)]
    [InlineData("-1", 2, "fa-IR")] // a culture whose minus sign is not the hyphen
    public void A_state_is_chosen_by_name_number_or_step(string name, int expected, string culture = "")
    {
        var animator = Show(Animator).Require<QZAnimator>();
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        animator.ChangeState(name);

        Assert.Equal(expected, animator.currentState);
    }

    [Fact]
    public void A_state_can_lead_on_to_one_that_swings_for_ever()
    {
        var subject = Show("""
            <QZAnimator><states>
              <State when="Hover" duration="1" wrap="ping-pong" set="Transform/anchoredPosition/x = 200" />
              <State duration="0.5" continueToNext="true" set="Transform/anchoredPosition/x = 100" />
            </states></QZAnimator>
            """);

        // The second state runs first and takes 0.5 seconds to reach 100, then leads round to the
        // first. That one swings between 100 and 200, one second each way: after 3.75 seconds it
        // is on its way back with a quarter left, at 125.
        Host.Advance(0.5 + 3.75);

        Assert.Equal(125, subject.Transform.AnchoredPosition.X, 4f);
    }

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_stored_value_reads_back_in_any_culture(object value, string text, object read)
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var written = new QZSerializable { value = value };

        // A fresh object gets only the stored strings, so its value has to be parsed from the text
        // and cannot be the object kept by the writer.
        var stored = new QZSerializable
        {
            valueType = written.valueType,
            valueString = text,
            valueAssembly = written.valueAssembly,
        };

        Assert.Equal((text, read), (written.valueString, stored.value));
    }

    [Theory]
    [InlineData("Shop.Gadget, Shop", "", "Unknown type: Shop.Gadget/Gadget : 3")]
    [InlineData("System.Int64", null, "Unknown type: Shop.Gadget/Gadget : 3 (Int64)")]
    public void A_stored_value_of_a_type_that_cannot_be_read_is_logged_each_time(string typeName, string? read, string line)
    {
        var stored = new QZSerializable
        {
            valueType = "Gadget",
            valueFullTypeName = "Shop.Gadget",
            valueString = "3",
            valueAssembly = typeName,
        };

        // Reading twice must log twice, so a failed read is not remembered as done.
        Assert.Equal([read, read], [stored.value, stored.value]);
        Assert.Equal(
            [line, line],
            Host.Logged.Select(entry => entry.Text).Where(text => text.StartsWith("Unknown type", StringComparison.Ordinal)));
    }
}
