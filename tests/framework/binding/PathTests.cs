/*
 * Covers how binding paths are read, watched, polled and compared, and what happens when one
 * cannot be resolved. Watched members update a label at once, so those tests assert straight after
 * an assignment, while polled ones need a Host.Step first. Logged errors must be claimed with
 * TakeErrors, since the base class fails a test that leaves one behind. The remaining tests deal
 * with passes that re-initialize all bindings and with values injected into a nearer view model.
 */
using System.Globalization;
using static QZFramework.Databinding;

namespace QZFramework.Tests.Binding;

public sealed class PathTests : BindingScene
{
    /// <summary>
    /// Lookups that find nothing, such as index 3 of three scores, -1, 'x' or the absent Summer
    /// motto, give an empty text and no error. The Count of a list that is null reads as 0. An enum
    /// shows as its number, and an index may itself be a path: count is 1 here, so scores[count] is
    /// 20.
    /// </summary>
    [Theory]
    [InlineData("captain/name", "Ada")]
    [InlineData("scores[2]", "30")]
    [InlineData("scores[count]", "20")]
    [InlineData("scores['1']", "20")]
    [InlineData("scores[3]", "")]
    [InlineData("scores[-1]", "")]
    [InlineData("scores['x']", "")]
    [InlineData("scores.Count", "3")]
    [InlineData("members.Count", "0")]
    [InlineData("mottos[Autumn]", "Harvest")]
    [InlineData("mottos[(Enum)Season.Autumn]", "Harvest")]
    [InlineData("mottos['2']", "Harvest")]
    [InlineData("mottos[season]", "")]
    [InlineData("season", "1")]
    [InlineData("'a, b > c'", "a, b > c")]
    public void A_path_reads_its_value(string path, string shown)
    {
        (Club.captain, Club.count, Club.season) = (Member("Ada"), 1, Season.Summer);

        Assert.Equal(shown, ShowLabel($"""<Bind value="{path}" />""").Text);
    }

    [Fact]
    public void A_watched_path_follows_its_holder_and_forgets_the_former_one()
    {
        var (ada, bob) = (Member("Ada"), Member("Bob"));
        var label = ShowLabel("""<Bind value="captain/name" />""");
        // Counting starts after the label is shown, so its first fill is not included.
        int updates = 0;
        label.SceneObject.Require<Databinding>().OnUpdateTarget += () => updates++;

        Club.captain = ada;
        Assert.Equal("Ada", label.Text);
        Club.captain = bob;
        ada.name = "Adele";
        // Neither the rename of the former captain nor a notice without a new value may count, so
        // the two updates are Ada and Bob.
        Club.NotifyObservers(nameof(Club.captain));
        Assert.Equal(("Bob", 2), (label.Text, updates));

        bob.name = "Bert";
        // Once destroyed, the label must have let go of Bob too: the later "Ben" changes neither
        // text nor counter.
        label.SceneObject.DestroyNow();
        bob.name = "Ben";
        Assert.Equal(("Bert", 3), (label.Text, updates));
    }

    [Theory]
    [InlineData("polled")]
    [InlineData("captain/wins")]
    [InlineData("scores[0]")]
    public void Every_binding_of_a_polled_path_sees_every_change(string path)
    {
        Club.captain = Member("Ada");
        // Two labels share each path, so that a change noticed for one of them is shown to be
        // noticed for the other as well.
        Label[] labels = [ShowLabel($"""<Bind value="{path}" />"""), ShowLabel($"""<Bind value="{path}" />""")];

        // Sets all three sources to 7, so the same body serves each path.
        Club.polled = Club.captain.wins = Club.scores[0] = 7;
        Host.Step();

        Assert.All(labels, label => Assert.Equal("7", label.Text));
    }

    [Fact]
    public void Polling_values_that_stay_the_same_allocates_nothing()
    {
        Club.captain = Member("Ada");
        foreach (string path in new[] { "polled", "captain/wins", "scores[1]", "scores.Count", "mottos[season]", "count" })
            ShowLabel($"""<Bind value="{path}" />""");
        Show("""<Visibility when="polled > 0" />""");
        // Lets first-time work finish before the measurement, which covers steady polling only.
        Host.Step(5);

        // Counts allocations of this thread alone, so other tests running in parallel do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("""<Bind value="nothing" />""", "Databinding failed for nothing")]
    [InlineData("""<Bind value="unmarked" />""", "Databinding failed for unmarked")]
    [InlineData("""<Bind value="count > captain/nothing" />""", "Databinding failed for captain/nothing")]
    [InlineData("""<Bind value="item" />""", "Databinding failed for item")]
    [InlineData("""<On click="ShowPage(1)" />""", "Databinding failed for ShowPage")]
    [InlineData("""<TextFilter value="count" filter="Nothing" />""", "no text filter \"Nothing\"")]
    [InlineData("""<Translate key="Line" with="count|Nothing" />""", "no text filter \"Nothing\", \"Nought\"")]
    public void What_does_not_exist_is_logged_once_and_the_others_go_on(string binding, string complaint)
    {
        // Only the Translate case uses this text. It asks for one unknown filter in the attribute
        // and another in the text, and both must appear in a single message.
        Texts(("Line", "{{count}} left, {{count|Nought}} gone"));
        Show("<Label />" + binding);
        var neighbour = ShowLabel("""<Bind value="count" />""");

        // Frames, a changed value and a full re-initialization are the occasions on which the
        // error could be logged again; Assert.Single below demands that it is not.
        Host.Step(10);
        Club.count = 4;
        ReInitializeAllUnder(Root);
        Host.Step(10);

        string error = Assert.Single(TakeErrors());
        Assert.Contains(complaint, error);
        Assert.EndsWith("on Screen/Subject", error);
        // The neighbour has followed the count to 4, so the failure did not stop other bindings.
        Assert.Equal("4", neighbour.Text);
    }

    /// <summary>
    /// Unlike a name that does not exist, which is logged at run time, a malformed path throws
    /// while the scene is loading.
    /// </summary>
    [Theory]
    [InlineData("captain/")]
    [InlineData("scores[1")]
    [InlineData("count >")]
    [InlineData("two words")]
    public void Bad_syntax_fails_the_load(string path) =>
        Assert.Throws<SceneFileException>(() => Show($"""<Bind value="{path}" />"""));

    /// <summary>
    /// Bit takes a mask, not a position: 6 &amp; 2 is 2, so true, while 4 &amp; 2 is 0. NotEqual
    /// with null on the left is false, and so is an ordering with NaN. The list {1, 2} contains
    /// 2.5, so the number is brought to the list's whole numbers first.
    /// </summary>
    [Theory]
    [InlineData("abc", Operation.GreaterThan, 2, true)]
    [InlineData("", Operation.Equal, null, true)]
    [InlineData("a", Operation.Equal, "A", false)]
    [InlineData(3, Operation.Equal, "3", true)]
    [InlineData(1.5, Operation.Equal, "1.5", true)]
    [InlineData(2, Operation.GreaterThan, "1.5", true)]
    [InlineData(true, Operation.Equal, 1, true)]
    [InlineData(6, Operation.Bit, 2, true)]
    [InlineData(4, Operation.Bit, 2, false)]
    [InlineData(4, Operation.NotBit, 2, true)]
    [InlineData(null, Operation.NotEqual, 1, false)]
    [InlineData(null, Operation.False, null, true)]
    [InlineData(double.NaN, Operation.LessOrEqual, 0, false)]
    [InlineData(new[] { 1, 2 }, Operation.ListContains, 2.5, true)]
    public void Values_compare_alike_on_a_German_device(object? value, Operation operation, object? other, bool expected)
    {
        // In German the dot groups digits, so "1.5" equals 1.5 only if the text is read
        // independently of the culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        Assert.Equal(expected, CompareValues(value, operation, other));
    }

    [Fact]
    public void A_binding_that_fails_in_a_pass_does_not_spoil_the_next_pass()
    {
        var broken = Show("").Add<FailingBinding>();
        var label = ShowLabel("""<Bind value="polled" />""");

        foreach (int value in new[] { 1, 2 })
        {
            // No frame runs after this, so the pass itself must refresh the label although another
            // binding throws in it. The second round shows that nothing was left half done.
            Club.polled = value;
            ReInitializeAllUnder(Root);
            Assert.Equal($"{value}", label.Text);
        }

        // Claims the errors and makes sure that none of them comes from another binding.
        Assert.All(TakeErrors(), error => Assert.Contains(broken.GetType().Name, error));
    }

    [Fact]
    public void A_feeder_reads_around_its_receiver_and_feeds_the_bindings_below()
    {
        Club.captain = Member("Ada");
        // Badge has a captain of its own, so the feeder has to look past it to the Club, while the
        // binding below finds the Badge's. The score 20 ends up in the string property caption.
        var badge = Show("""
            <Badge /><Inject values="captain, scores[1]" />
            <Object><Label /><Bind value="captain/name" /></Object>
            <Object><Label /><Bind value="caption" /></Object>
            """);
        Assert.Equal("Ada 20", Read(badge));

        // The copy must have a working feeder of its own: after the change both read Bob, without
        // another frame.
        var copy = badge.Clone(Root);
        Host.Step();
        Club.captain = Member("Bob");

        Assert.Equal(["Bob 20", "Bob 20"], [Read(badge), Read(copy)]);
    }

    private sealed class FailingBinding : Databinding
    {
        protected override void Init() => throw new InvalidOperationException("Out of order.");
    }
}
