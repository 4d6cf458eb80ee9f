/*
 * Checks that Visibility shows or hides its own object by a condition on Club. A change that Club
 * notifies takes effect at once, while the polled member needs a Host.Step before it is noticed.
 * Most care goes to objects that are out of sight, because they still have to react, be bound on
 * first showing and survive ReInitializeAllUnder. The closing tests cover a destroyed object and a
 * condition that cannot be compared.
 */
using System.Globalization;

namespace QZFramework.Tests.Binding;

public sealed class VisibilityTests : BindingScene
{
    /// <summary>
    /// The less-than sign is escaped because XML forbids it raw in an attribute. "has bit 4" tests
    /// the value 4 and not the fourth position: 6 is 4 + 2, so it holds. Text counts as above 0
    /// when it is not empty, and quotes let a text contain an equals sign.
    /// </summary>
    [Theory]
    [InlineData("isOpen", true)]
    [InlineData("!isOpen", false)]
    [InlineData("isOpen == false", false)]
    [InlineData("rate > 1.5", true)]
    [InlineData("rate &lt;= 1.5", false)]
    [InlineData("2 >= rate", true)]
    [InlineData("season == Autumn", true)]
    [InlineData("season != Autumn", false)]
    [InlineData("captain == null", true)]
    [InlineData("captain not null", false)]
    [InlineData("text > 0", true)]
    [InlineData("text == 'x = y'", true)]
    [InlineData("count has bit 4", true)]
    [InlineData("count not has bit 4", false)]
    [InlineData("scores list contains 20", true)]
    public void A_condition_decides_whatever_the_culture(string condition, bool shown)
    {
        // French writes a decimal comma, yet the 1.5 in a condition must still be read with its
        // point.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        (Club.isOpen, Club.rate, Club.season, Club.text, Club.count) = (true, 1.75, Season.Autumn, "x = y", 6);

        Assert.Equal(shown, Show($"""<Visibility when="{condition}" />""").Active);
    }

    /// <summary>
    /// The three values are the state at the start, after isOpen turns true and after polled turns
    /// 1. With "and" the object is still hidden when polled changes, so the second condition must
    /// be checked out of sight.
    /// </summary>
    [Theory]
    [InlineData("and", new[] { false, false, true })]
    [InlineData("or", new[] { false, true, true })]
    public void Several_combine_and_a_hidden_one_goes_on_polling(string boolOperator, bool[] expected)
    {
        var subject = Show($"""
            <Visibility when="isOpen" boolOperator="{boolOperator}" />
            <Visibility when="polled > 0" boolOperator="{boolOperator}" />
            """);
        List<bool> seen = [subject.Active];

        Club.isOpen = true;
        seen.Add(subject.Active);
        Club.polled = 1;
        Host.Step();

        Assert.Equal(expected, seen.Append(subject.Active));
    }

    [Fact]
    public void The_status_tells_whether_a_hidden_one_is_polled_for()
    {
        var visibility = Show("""<Visibility when="polled > 0" />""").Require<Visibility>();
        // Taken before the change, since the status is text about the current moment. The two
        // lines show that the update callback is in use only while the object is hidden.
        string hidden = visibility.PrintStatus();

        Club.polled = 1;
        Host.Step();

        Assert.Equal(
            ["Needs update? True update callback? True Self visible: False compare to 0",
             "Needs update? True update callback? False Self visible: True compare to 1"],
            [hidden, visibility.PrintStatus()]);
    }

    [Fact]
    public void What_was_hidden_from_the_start_is_bound_the_moment_it_shows()
    {
        Club.text = "Welcome";
        // Subject starts hidden, and its first child is also inactive in the markup, so nothing
        // below it has been in sight yet. Opening it must bind the text and show that child in one
        // go, with no step before reading, while the last child stays hidden because count is 0.
        var subject = Show("""
            <Visibility when="isOpen" />
            <Object active="false"><Label /><Bind value="text" /><Visibility when="text > 0" /></Object>
            <Object><Label text="Never" /><Visibility when="count > 0" /></Object>
            """);

        Club.isOpen = true;

        Assert.Equal("Welcome", Read(subject));
    }

    [Fact]
    public void Bindings_that_were_reset_out_of_sight_start_again_when_they_come_back()
    {
        var page = Show("""<Object><Label /><Bind value="count" /><Visibility when="isOpen" /></Object>""");
        page.Active = false;
        // The reset and both changes happen while the page is inactive, so its bindings must pick
        // up the current values on return.
        Databinding.ReInitializeAllUnder(Root);
        (Club.isOpen, Club.count) = (true, 3);

        page.Active = true;
        Host.Step();
        Assert.Equal("3", Read(page));

        Club.isOpen = false;
        // Proves that the condition is bound again too, and was not just left showing.
        Assert.Equal("", Read(page));
    }

    /// <summary>
    /// Both cases end in the same way, whether the markup starts the hint active or not and whether
    /// it was open or closed before its parent was hidden.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void What_a_pass_out_of_sight_puts_back_shows_again_with_its_parent(bool authoredActive, bool openedInSight)
    {
        var page =
            Show($"""<Object name="Hint" active="{authoredActive}"><Label text="Hint" /><Visibility when="isOpen" /></Object>""");
        Databinding.ReInitializeAllUnder(Root);
        Club.isOpen = openedInSight;

        page.Active = false;
        // This second pass runs with the parent hidden, unlike the first. What it restores must
        // not count as a decision of the condition.
        Databinding.ReInitializeAllUnder(Root);
        page.Active = true;
        Club.isOpen = true;
        Host.Step();
        Assert.Equal("Hint", Read(page));

        Club.isOpen = false;
        Assert.Equal("", Read(page));
    }

    [Fact]
    public void A_notification_that_reaches_a_destroyed_one_is_logged()
    {
        SceneObject? shown = null;
        // Registered before the scene is shown, so it runs ahead of the Visibility's own observer
        // and destroys the object first. The variable is filled by the time isOpen changes.
        Club.ObservePropertyByName(nameof(Club.isOpen), () => shown!.DestroyNow());
        shown = Show("""<Visibility when="isOpen" />""");

        Club.isOpen = true;

        Assert.Contains(
            "Visibility broken. No gameobject anymore. /Screen/Subject/Visibility", Host.Logged.Select(entry => entry.Text));
    }

    [Fact]
    public void A_failing_comparison_is_logged_and_leaves_the_object_alone()
    {
        // A plain number is no condition, so the comparison fails, logs one error and leaves the
        // object as it was, here active.
        Assert.True(Show("""<Visibility when="count" />""").Active);
        Assert.Contains("Subject/Visibility update target", Assert.Single(TakeErrors()));
    }
}
