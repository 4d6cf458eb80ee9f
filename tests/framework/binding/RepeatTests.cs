/*
 * Checks the lists that Repeat and RepeatNumber build, with a row made from a template for each
 * element they show. The constructor gives Club three members, which a test may replace before or
 * after it shows its list. Read gives the visible text in order, while Rows finds the row objects
 * themselves, so tests can tell a reused row from a new one. The small components at the end act
 * in OnCreate, which lets them meddle or take time in the middle of a pass.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace QZFramework.Tests.Binding;

public sealed class RepeatTests : BindingScene
{
    private const string NameRow = """<Object name="Row"><Label /><Bind value="item/name" /></Object>""";
    private const string ItemRow = """<Object name="Row"><Label /><Bind value="item" /></Object>""";

    /// <summary>
    /// The ratings run in another order than the list, so ordering by elo gives Bo, Ada, Cleo and
    /// cannot pass by accident.
    /// </summary>
    private readonly Member ada = Member("Ada", 1200), bo = Member("Bo", 900), cleo = Member("Cleo", 1500);

    public RepeatTests() => Club.members = [ada, bo, cleo];

    [Fact]
    public void Rows_stay_with_their_elements_between_the_template_and_what_follows()
    {
        var list = Show($"""<Repeat each="members" />{NameRow}<Object><Label text="End" /></Object>""");
        var before = Rows(list);

        // Drops Bo and swaps the other two. The kept rows must be the same objects in a new order,
        // and still follow their own member when ada is renamed.
        Club.members = [cleo, ada];
        ada.name = "Adele";
        Assert.Equal("Cleo Adele End", Read(list));
        Host.Step();
        Assert.Equal([before[2], before[0]], Rows(list));
        // The destruction is checked after a step, whereas the text was already right before it.
        Assert.True(before[1].IsDestroyed);

        Club.members = null;
        Assert.Equal("End", Read(list));
    }

    /// <summary>
    /// whereKey looks at the position after ordering: by elo the list is Bo, Ada, Cleo, and the
    /// even positions 0 and 2 leave Bo and Cleo. By position in the members list it would have been
    /// Ada and Cleo.
    /// </summary>
    [Theory]
    [InlineData("""orderBy="item/elo" """, "Bo Ada Cleo")]
    [InlineData("""orderBy="item/elo" ascending="false" """, "Cleo Ada Bo")]
    [InlineData("""orderBy="ByLength()" """, "Bo Ada Cleo")]
    [InlineData("""where="IsStrong" """, "Ada Cleo")]
    [InlineData("""where="IsStrong" skipElements="1" """, "Cleo")]
    [InlineData("""whereKey="IsEven" orderBy="item/elo" """, "Bo Cleo")]
    [InlineData("""skipElements="1" amountOfElements="1" """, "Bo")]
    [InlineData("""poolInstanceAmount="2" takeFirstInstanceAsNewTemplate="true" """, "Ada Bo Cleo")]
    public void Elements_are_ordered_filtered_and_paged(string attributes, string shown) =>
        Assert.Equal(shown, Read(Show($"""<Repeat each="members" {attributes} />{NameRow}""")));

    [Theory]
    [InlineData("item", "1 2 3")]
    [InlineData("index", "1 3 2")]
    public void A_dictionary_is_ordered_by_value_or_key(string order, string shown)
    {
        // By item the values give 1 2 3. By index the keys a, b, c give their values 1, 3, 2.
        Club.anything = new Dictionary<string, int> { ["b"] = 3, ["a"] = 1, ["c"] = 2 };

        Assert.Equal(shown, Read(Show($"""<Repeat each="anything" orderBy="{order}" />{ItemRow}""")));
    }

    [Fact]
    public void Only_equal_elements_share_a_row()
    {
        var list = Show($"""<Repeat each="anything" />{ItemRow}""");
        // Replaces the elements of the same running list, so each call also has to deal with the
        // rows left by the one before.
        string For(params object?[] elements)
        {
            Club.anything = elements;
            return Read(list);
        }

        Assert.Equal("5 5 7", For(5, 5, 7));
        // The repeated string ends up in one row at its last place, whereas the two 5s above keep
        // a row each.
        Assert.Equal("b a", For("a", "b", "a"));
        // Both records have the same hash code, so only Equals can keep them apart.
        Assert.Equal("x y", For(new Colliding("x"), new Colliding("y")));
        // Two nulls make two empty rows, which Read shows as the two leading spaces.
        Assert.Equal("  z", For(null, null, "z"));
    }

    [Fact]
    public void Rows_of_nested_lists_reach_both_elements_and_hide_by_their_own_values()
    {
        (ada.titles, bo.titles, cleo.titles) = (["Chair", "Cook"], ["Scribe"], []);
        // In each row members[i] reaches the element of the outer list, while titles[i] and item
        // belong to the inner one. The first row therefore reads Ada, 0, Chair.
        Host.AddAsset("templates/Title.xml", """
            <Template><Object>
              <Object><Label /><Bind value="members[i]/name" /></Object>
              <Object><Label /><Bind value="Repeated Index: i in titles[i]" /></Object>
              <Object><Label /><Bind value="item" /></Object>
            </Object></Template>
            """);
        var list = Show("""
            <Repeat each="members" />
            <Object><Visibility when="item/elo > 1000" /><Repeat each="item/titles" rowTemplate="@Title" /></Object>
            """);
        Assert.Equal("Ada 0 Chair Ada 1 Cook", Read(list));

        (ada.elo, bo.elo) = (0, 1100);
        Databinding.ReInitializeAllUnder(Root);
        Host.Step(5);
        Assert.Equal("Bo 0 Scribe", Read(list));
    }

    [Fact]
    public void A_pass_under_a_budget_gets_further_in_every_frame_even_with_null_elements()
    {
        Club.anything = new[] { "old" };
        var list = Show("""<Repeat each="anything" maxMsPerFrame="5" /><Object active="false"><SlowRow /></Object>""");
        var (repeat, passes) = (list.Require<Repeat>(), 0);
        // Hooked up after the first pass, so passes counts only what follows.
        repeat.OnReRender.Add(() => passes++);
        Host.Step();

        // SlowRow moves the clock by 2 ms for each new row. After three rows 6 ms have gone, which
        // is over the budget of 5, so each frame makes three.
        Club.anything = new object?[7];
        // The 1 is the row of "old", which stays until the pass is finished. The counts go 1 + 3,
        // 1 + 6 and then 7, when the old row is gone and the callback has run once.
        Assert.Equal((1 + 3, false), (Rows(list).Count, repeat.allFinished));
        Host.Step();
        Assert.Equal((1 + 6, 0), (Rows(list).Count, passes));
        Host.Step();
        Assert.Equal((7, true, 1), (Rows(list).Count, repeat.allFinished, passes));
    }

    [Fact]
    public void New_rows_come_from_the_pool_which_fills_in_steps()
    {
        Club.members = [];
        var list = Show($"""<Repeat each="members" poolInstanceAmount="15" />{NameRow}""");
        // The 1 is the template, which stays among the children. The first batch of the pool is
        // 10.
        Assert.Equal(1 + 10, list.Children.Count);
        Host.Step(3);

        Club.members = [ada, bo];

        // The pool has grown by whole batches to 20, past the 15 asked for, and the total already
        // counts the two shown rows.
        Assert.Equal((1 + 20, "Ada Bo"), (list.Children.Count, Read(list)));
    }

    [Fact]
    public void A_range_of_numbers_grows_with_its_bound_amount()
    {
        var list = Show($"""<RepeatNumber each="anything" startIndex="1" repeatAmount="3" />{ItemRow}""");
        // Names count from 0 even though the numbers shown start at 1.
        Assert.Equal(["Row(0)", "Row(1)", "Row(2)"], Rows(list).Select(row => row.Name));

        // An amount may come as text. The 1.5 that follows must not shorten the list, so five rows
        // remain.
        Club.anything = "5";
        Club.anything = 1.5;

        Assert.Equal("1 2 3 4 5", Read(list));
    }

    [Fact]
    public void The_dearest_templates_come_first_in_the_cost_summary()
    {
        // German writes a decimal comma, which is why the average is expected as 3,3.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var stats = new Repeat.Stats();
        // Cell is recorded first but comes second, since the order goes by total time: Row has 3
        // times 10, Cell has 2.5 + 2.5 + 5 = 10 over three records.
        foreach (var (name, milliseconds) in new[] { ("Cell", 2.5), ("Row", 10), ("Cell", 2.5), ("Row", 10), ("Row", 10) })
            stats.Record(name, TimeSpan.FromMilliseconds(milliseconds));
        stats.Record("Cell", TimeSpan.FromMilliseconds(5));

        Assert.Equal("Row: 30ms/3=10, Cell: 10ms/3=3,3, ", stats.Top5());
    }

    [Fact]
    public void A_clone_of_a_running_list_has_each_row_once()
    {
        // The clone is taken when the rows already exist, so copied rows must not stay beside
        // those that the copy makes itself.
        var copy = Show($"""<Repeat each="members" />{NameRow}""").Clone(Root);
        Host.Step();

        Assert.Equal("Ada Bo Cleo", Read(copy));
    }

    /// <summary>
    /// Purge and Disband set Club.members from OnCreate, while the pass that makes their row is
    /// still under way. The pass has to end with the list as it is afterwards, not as it was at the
    /// start.
    /// </summary>
    [Theory]
    [InlineData("<Purge />", "Ada Cleo")]
    [InlineData("<Disband />", "")]
    public void A_row_may_change_the_list_or_take_it_away_while_it_is_being_made(string meddler, string shown)
    {
        var list = Show($"""
            <Repeat each="members" /><Object active="false"><Label /><Bind value="item/name" />{meddler}</Object>
            """);
        Host.Step();

        Assert.Equal(shown, Read(list));
    }

    /// <summary>
    /// Goes by the Repeatable component, which neither the template nor the objects after it carry,
    /// so only real rows are counted.
    /// </summary>
    private static List<SceneObject> Rows(SceneObject list) =>
        list.GetAllInChildren<Repeatable>().ConvertAll(row => row.SceneObject);

    private sealed record Colliding(string Name)
    {
        public override int GetHashCode() => 1;

        /// <summary>
        /// A record would otherwise print its type and members, not the bare name that the rows
        /// should show.
        /// </summary>
        public override string ToString() => Name;
    }

    private sealed class Purge : Component
    {
        protected override void OnCreate()
        {
            var club = SceneObject.GetInParents<Club>()!;
            // FindAll builds a new list, so members is replaced and not edited in place. When a
            // later row runs this again, the same elements pass.
            club.members = club.members!.FindAll(club.IsStrong);
        }
    }

    private sealed class Disband : Component
    {
        protected override void OnCreate() => SceneObject.GetInParents<Club>()!.members = null;
    }

    private sealed class SlowRow : Component
    {
        protected override void OnCreate() => ((FakeTimeProvider)Time.Clock).Advance(TimeSpan.FromMilliseconds(2));
    }
}
