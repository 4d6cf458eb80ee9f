/*
 * Checks how Translate turns a key and bound values into the text of a label, and the helpers that
 * filter, trim or restyle labels. Texts registers the wording for a test, and ShowLabel or Show
 * binds it to Club. A text can hold placeholders in double braces, with an optional filter after a
 * bar, and bracketed sections that depend on a value. Time-based texts follow the host's clock, so
 * they change through Host.Advance alone.
 */
namespace QZFramework.Tests.Binding;

public sealed class TranslateTests : BindingScene
{
    /// <summary>
    /// Whole seconds read from the host's clock, so that times in the tests and in the filters
    /// start from the same moment.
    /// </summary>
    private long Now => Host.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// An enum ends the key with its number, so Autumn gives Phase_2, and a condition ends it with
    /// True. With anything null, Plain{anything} finds the bare key and Phase_{anything} finds
    /// Phase_1. A key without a text shows itself between exclamation marks.
    /// </summary>
    [Theory]
    [InlineData("Phase_{season}", "Two")]
    [InlineData("Phase_{anything}", "One")]
    [InlineData("Plain{anything}", "Plain text")]
    [InlineData("Open_{count > 3}", "Yes")]
    [InlineData("{text}", "Plain text")]
    [InlineData("{anything}", "")]
    [InlineData("Lost", "!!Lost!!")]
    public void The_key_is_fixed_or_ends_in_a_value(string key, string shown)
    {
        Texts(("Phase_1", "One"), ("Phase_2", "Two"), ("Open_True", "Yes"), ("Plain", "Plain text"));
        (Club.season, Club.count, Club.text) = (Season.Autumn, 5, "Plain");

        // Two dollar signs make only double braces insert the key, so the single braces inside it
        // reach the markup untouched.
        Assert.Equal(shown, ShowLabel($$"""<Translate key="{{key}}" />""").Text);
    }

    /// <summary>
    /// Without names, values go to the placeholders in the order in which these first appear: name,
    /// then elo. The later {{name}} repeats the first value, and {{unbound}} becomes empty. The 12k
    /// shows that a filter in the text gets the plain number even when LongNumber is set on the
    /// value.
    /// </summary>
    [Theory]
    [InlineData("elo = captain/elo|LongNumber, name = captain/name", "Ada: 12,345 (12k), Ada.")]
    [InlineData("captain/name, captain/elo", "Ada: 12345 (12k), Ada.")]
    public void Placeholders_are_filled_by_name_or_in_order(string values, string shown)
    {
        Texts(("Line", "{{name}}: {{elo}} ({{elo|ShortenNumber}}), {{name}}{{unbound}}."));
        Club.captain = Member("Eve");
        var label = ShowLabel($"""<Translate key="Line" with="{values}" />""");

        // The label was first filled for Eve, so the whole line has to be made again for another
        // member.
        Club.captain = Member("Ada", 12345);

        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// Ranges include both ends, so 4 is within 2-4 and 5 is not. At 21 the section for n%10=1
    /// keeps the n&gt;5 one after it from showing, while at 20 both are kept. A section about a
    /// name that was not passed stays in the text as written.
    /// </summary>
    [Theory]
    [InlineData("{{n}} [n=1 card][n>1 cards]", 1, "1 card")]
    [InlineData("{{n}} [n=1 card][n>1 cards]", 2, "2 cards")]
    [InlineData("[n=1 card][n>1 cards][n<1 none]", 0, "none")]
    [InlineData("[n=2-4 few]", 4, "few")]
    [InlineData("[n=2-4 few]", 5, "")]
    [InlineData("[n%10=1 st][n>5 big]", 21, "st")]
    [InlineData("[n%10=0 th][n>5 big]", 20, "thbig")]
    [InlineData("[n>1 {{n}} times][name=1 stays]", 3, "3 times[name=1 stays]")]
    public void Sections_are_kept_by_the_value(string text, int n, string shown)
    {
        Texts(("Line", text));

        Assert.Equal(shown, Translate.DoTranslate("Line", "n", $"{n}"));
    }

    /// <summary>
    /// These values look like placeholders, sections or tags. Were they inserted before the text is
    /// worked through, "[n=1 gone]" would vanish, since n is 2.
    /// </summary>
    [Theory]
    [InlineData("{{n}}")]
    [InlineData("[n=1 gone]")]
    [InlineData("<size=900><b>big")]
    [InlineData("{{n|RelativeTime}}")]
    public void An_inserted_value_stays_literal(string name)
    {
        Texts(("Line", "<b>{{name}}</b> has {{n}}[n>1 !]"));
        (Club.text, Club.count) = (name, 2);

        // PlainText drops the bold tags of the text itself, so any tag still seen came from the
        // value.
        Assert.Equal($"{name} has 2!", ShowLabel("""<Translate key="Line" with="name = text, n = count" />""").PlainText);
    }

    [Fact]
    public void An_unclosed_section_is_logged_and_the_label_keeps_its_text()
    {
        Texts(("Line", "{{n}} [n=1 card"));

        Assert.Equal("Before", Read(Show("""<Label text="Before" /><Translate key="Line" with="count" />""")));
        Assert.Contains("not closed", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void The_label_changes_only_while_its_condition_holds_and_catches_up_after_being_hidden()
    {
        Texts(("Gain", "+{{xp}}"), ("Other", "Other"));
        var label = ShowLabel("""<Translate key="Gain" with="count" when="count > 0" />""");

        Club.count = 5;
        // The condition fails at 0, so the label keeps the +5 and does not show +0.
        Club.count = 0;
        Assert.Equal("+5", label.Text);

        label.SceneObject.Active = false;
        Club.count = 8;
        // Showing the object again is enough to bring in the 8 set meanwhile; no step is needed.
        label.SceneObject.Active = true;
        Assert.Equal("+8", label.Text);

        label.SceneObject.Require<Translate>().SetNewKey("Other");
        Assert.Equal("Other", label.Text);
    }

    [Fact]
    public void A_countdown_keeps_running_in_a_text_and_on_its_own()
    {
        Texts(("Left", "{{end|Countdown}} left"));
        // 3725 seconds are 01:02:05. After 4.5 of them 3720.5 remain, shown rounded down as
        // 01:02:00.
        Club.anything = Now + 3725;
        var inline = ShowLabel("""<Translate key="Left" with="anything" />""");
        var alone = ShowLabel("""<TextFilter value="anything" filter="Countdown" />""");

        Host.Advance(4.5);

        Assert.Equal(("01:02:00 left", "01:02:00"), (inline.Text, alone.Text));
    }

    [Fact]
    public void A_relative_time_splits_the_label_until_a_text_no_longer_needs_that()
    {
        Texts(("Seen", "Seen {{at|RelativeTime}} online"), ("Never", "Never"), ("RelativeTime.Past_Minutes", "{{data}} min ago"));
        (Club.text, Club.anything) = ("Seen", Now - 119);
        var line = Show("""
            <Object size="300 40"><Label fontSize="20" /><Translate key="{text}" with="at = anything" /></Object>
            """);
        // The line is now three labels, before, time and after. The no-break spaces keep the gaps
        // at the edges where the text was cut.
        Assert.Equal("Seen\u00a0 1 min ago \u00a0online", Read(line));

        var labels = line.GetAllInChildren<Label>();
        // Only the first label is recoloured; the others have to take over its look, as the black
        // third label shows.
        labels[0].Color = Color.Black;
        Host.Advance(2.1);
        Assert.Equal(("2 min ago", 20, Color.Black), (labels[1].Text, labels[1].FontSize, labels[2].Color));
        // The time label must start exactly where the first one ends.
        Assert.Equal(labels[0].Transform.ScreenRect().Right, labels[1].Transform.ScreenRect().X, 0.1f);

        Club.text = "Never";
        Assert.Equal("Never", Read(line));
        // A text without a relative time goes back to a single label, which regains the full size
        // it had before the split.
        Assert.Equal(new Vector2(300, 40), Assert.Single(line.Children).Transform.Size);
    }

    [Fact]
    public void A_long_text_is_trimmed_to_its_width()
    {
        var label = Show("""<Label text="A name that is too long" /><TrimTextToSize />""", """size="100 30" """).Require<Label>();

        Host.Step(30);

        Assert.Matches(@"^A name.*\.\.\.$", label.Text);
        // The lower bound makes sure that no more is cut off than the width demands.
        Assert.InRange(label.PreferredWidth, 85, 100);
    }

    [Fact]
    public void A_font_helper_restyles_the_labels_below_and_a_copy_can_keep_its_colour()
    {
        var helper = Show("""
            <Object name="Styled">
              <FontHelper scaleByThisFactor="2" useThisColor="black" />
              <Object name="Title"><Label fontSize="15" /></Object>
            </Object>
            <Object name="Copy"><Label /><CopyTextProperties sourceText="#Title" excludeColor="true" /></Object>
            """);

        helper.GetInChildren<FontHelper>()!.DoChanges();
        Host.Step();

        // Doubling the font from 15 to 30 is balanced by a scale of 0.5, so the title keeps its
        // size on screen. The copy takes the font size but neither the scale nor, with
        // excludeColor, the black.
        Assert.Equal(
            [(30, Color.Black, 0.5f), (30, Color.White, 1)],
            helper.GetAllInChildren<Label>().Select(label => (label.FontSize, label.Color, label.Transform.LocalScale.X)));
    }
}
