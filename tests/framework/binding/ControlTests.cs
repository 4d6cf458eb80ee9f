/*
 * Runs the ready-made controls in small scenes: toggled buttons, tabs, table rows, page bars,
 * scene placeholders, tints and start-up switches. Tests act through the host or set properties,
 * then read the labels, sizes and object tree that result. Assets are registered with the host
 * before a scene that names them is shown. The paging tests share ShowPages, which wires a page
 * bar to the Club.
 */
namespace QZFramework.Tests.Binding;

public sealed class ControlTests : BindingScene
{
    [Fact]
    public void A_toggled_button_fades_between_its_five_looks()
    {
        var subject = Show("""<Image /><ToggledButton colors="#000 #111 #222 #333 #444" />""");
        var button = subject.Require<ToggledButton>();
        // The events add up, as none is undone before the next. The order of the looks thus shows
        // which one wins: toggled (3) over hovered (1), pressed (2) over toggled, and disabled (4)
        // over the rest.
        Action[] events =
        [
            () => { }, () => Host.Hover("Subject"), () => button.isToggled = true,
            () => Host.PressButton(), () => button.isDisabled = true,
        ];

        // Select is lazy, so the events run one by one only when Concat below walks through them.
        // Character 1 of the colour text is the first digit after the "#", which tells the five
        // greys apart.
        var looks = events.Select(happen =>
        {
            happen();
            Host.Advance(0.15);
            return subject.Require<Image>().Color.ToString()[1];
        });

        Assert.Equal("01324", string.Concat(looks));
    }

    [Fact]
    public void A_tab_shows_its_content_alone_and_content_from_elsewhere_is_cloned_once()
    {
        Host.AddAsset("templates/Far.xml", """
            <Template><Object size="70 80"><Label /><Bind value="count" /></Object></Template>
            """);
        var tabs = Show("""
            <TabulationController tabsWrapper="#Tabs" contentWrapper="#Pages" />
            <Object name="Tabs">
              <Object name="One" size="40 40" at="-50 200">
                <Image /><ToggledButton /><TabulationTab linkedContent="#Near" />
              </Object>
              <Object name="Two" size="40 40" at="50 200">
                <Image /><ToggledButton /><TabulationTab linkedContent="@Far" />
              </Object>
            </Object>
            <Object name="Pages"><Object name="Near" size="50 60"><Label text="Near" /></Object></Object>
            """);
        // Read takes in active labels only, so this shows that the first tab is open from the
        // start and the far content is not there yet.
        Assert.Equal("Near", Read(tabs));

        // Tab Two is opened twice, with One in between, to show that its template is cloned on the
        // first visit and used again on the second.
        Array.ForEach(["Two", "One", "Two"], Host.Click);

        var pages = Host.Find("Pages");
        // The "0" is the Club's count, so the clone was bound after it was put in place. Tab
        // numbers start at 0.
        Assert.Equal(("0", 1), (Read(tabs), tabs.Require<TabulationController>().activeTabNr));
        // Two children are Near and a single clone; a second clone would make three. The wrapper
        // has taken the 70 by 80 of the content now shown.
        Assert.Equal((2, new Vector2(70, 80)), (pages.Children.Count, pages.Transform.Size));
        Assert.Equal([false, true], tabs.GetAllInChildren<ToggledButton>().Select(tab => tab.isToggled));
    }

    [Fact]
    public void Only_active_rows_count_for_parity()
    {
        // With the inactive object left out, the second row has index 1 and is odd. Counted among
        // all siblings it would have index 2 and be even.
        var table = Show("""<Object><TableRow /></Object><Object active="false" /><Object><TableRow /></Object>""");

        Assert.Equal([false, true], table.GetAllInChildren<TableRow>().Select(row => row.isOddRow));
    }

    /// <summary>
    /// Pages hold ten items and are numbered from 0, while the bar counts from 1. So 70 items make
    /// seven pages, which just fit. With ten pages, page 3 still belongs to the opening run 1 to 5,
    /// page 4 is shown between its neighbours 4 5 6, and page 7 belongs to the closing run 6 to 10.
    /// </summary>
    [Theory]
    [InlineData(25, 0, "1 2 3")]
    [InlineData(70, 6, "1 2 3 4 5 6 7")]
    [InlineData(100, 3, "1 2 3 4 5 ... 10")]
    [InlineData(100, 4, "1 ... 4 5 6 ... 10")]
    [InlineData(100, 6, "1 ... 6 7 8 ... 10")]
    [InlineData(100, 7, "1 ... 6 7 8 9 10")]
    [InlineData(0, 0, "")]
    public void The_page_bar_has_seven_entries_at_most(int items, int page, string bar)
    {
        var pages = ShowPages(items);

        pages.SetPage(page);

        Assert.Equal(bar, Read(pages.SceneObject));
    }

    [Fact]
    public void Paging_stays_within_the_pages_that_there_are()
    {
        var pages = ShowPages(40);

        // Forty items give pages 0 to 3. Stepping back from the first or on from the last page
        // asks for nothing new. With 30 items page 3 is gone, so page 2 is asked for. With 41 the
        // bar grows to five entries, but the page stays and no call is made.
        pages.DoPageNavigation(Pagination.Navigation.PageBefore);
        pages.DoPageNavigation(Pagination.Navigation.ToEnd);
        pages.DoPageNavigation(Pagination.Navigation.PageAfter);
        Club.count = 30;
        Club.count = 41;

        Assert.Equal(["Page 0 0 10", "Page 3 30 10", "Page 2 20 10"], Club.Calls);
        Assert.Equal("1 2 3 4 5", Read(pages.SceneObject));
    }

    [Theory]
    [InlineData("as-child", "Screen/Subject/Slot/Wanted", 30, 1)]
    [InlineData("replace-and-this-layout", "Screen/Subject/Wanted", 90, 2)]
    [InlineData("replace-and-included-layout", "Screen/Subject/Wanted", 30, 1)]
    public void A_placeholder_gets_the_anchored_object_bound(string behaviour, string path, float width, int children)
    {
        // "Rest" surrounds the wanted object to show that only the object holding the anchor is
        // taken: the expected paths do not contain it.
        Host.AddAsset("scenes/Part.xml", """
            <Scene><Object name="Rest">
              <Object name="Wanted" size="30 30"><SceneIncludeAnchor /><Label /><Bind value="count" /></Object>
            </Object></Scene>
            """);
        // The slot is 90 wide and the wanted object 30, so the width read below tells whose layout
        // was kept.
        var first = Show($"""
            <Object name="Slot" size="90 90"><SceneInclude linkedScene="Part" includeBehaviour="{behaviour}" /></Object>
            """);

        var label = first.GetInChildren<Label>()!;
        // The text "0" comes from the Club's count, which the included scene lacks, so the binding
        // was resolved at the new place.
        Assert.Equal((path, width, "0"), (label.SceneObject.Path, label.Transform.Size.X, label.Text));
        Assert.Equal((children, 1), (first.Children.Count, Host.Stage.Roots.Count));
        Assert.Null(first.GetInChildren<SceneInclude>());
    }

    /// <summary>
    /// With an anchor, only its object is taken. Without one, all root objects of the scene are,
    /// here Left and Right.
    /// </summary>
    [Theory]
    [InlineData(
        """<Object name="Rest"><Object name="Wanted"><SceneIncludeAnchor /><Label /><Bind value="count" /></Object></Object>""",
        "Wanted")]
    [InlineData(
        """<Object name="Left"><Label /><Bind value="count" /></Object><Object name="Right"><Label text="!" /></Object>""",
        "Left Right")]
    public void Placeholders_of_one_scene_share_its_load_and_the_last_one_lets_it_go(string scene, string taken)
    {
        Host.AddAsset("scenes/Part.xml", $"<Scene>{scene}</Scene>");
        List<bool> loadingWhenIncluded = [];
        // Subscribed before Show, because Show runs the frame in which the scenes are included.
        SceneInclude.OnSceneIncluded += _ => loadingWhenIncluded.Add(SceneInclude.IsSceneLoading());
        SceneInclude.debug = true;

        var subject = Show("""
            <Object name="One"><SceneInclude linkedScene="Part" /></Object>
            <Object name="Two"><SceneInclude linkedScene="Part" /></Object>
            """);

        Assert.All(
            subject.Children, slot => Assert.Equal(taken, string.Join(' ', slot.Children.Select(content => content.Name))));
        // Each slot has its own bound copy: the label reads the count 0, followed by "!" where
        // Right was taken too.
        Assert.All(subject.Children, slot => Assert.StartsWith("0", Read(slot)));
        // The second placeholder joins the load already running. The first to finish leaves the
        // scene alone as one listener remains, and the last one unloads it.
        Assert.Equal(
            ["Start to load scene Part", "Already loading scene Part. So I'm just waiting.",
             "Leaving scene Part as there are still 1 listeners", "Unloading scene Part"],
            Host.Logged.Select(entry => entry.Text).Where(text =>
                text.Contains("scene Part", StringComparison.Ordinal) && !text.StartsWith("Linking", StringComparison.Ordinal)));
        Assert.All(loadingWhenIncluded, Assert.True);
        // The event comes once for each object taken: 2 for the anchored scene, and 2 times 2 = 4
        // for the one with two roots. The one stage root left is Screen.
        Assert.Equal(
            (2 * taken.Split(' ').Length, 1, false),
            (loadingWhenIncluded.Count, Host.Stage.Roots.Count, SceneInclude.IsSceneLoading()));
    }

    [Fact]
    public void A_placeholder_that_is_gone_before_its_scene_is_there_takes_nothing_and_still_lets_it_go()
    {
        Host.AddAsset(
            "scenes/Part.xml", """<Scene><Object name="Wanted"><SceneIncludeAnchor /><Label text="!" /></Object></Scene>""");
        // Loaded without Show, which would run a frame at once and include the scene before the
        // handler below is in place.
        var subject = Host.Load("""
            <Object name="Subject">
              <Object name="One"><SceneInclude linkedScene="Part" /></Object>
              <Object name="Two"><SceneInclude linkedScene="Part" /></Object>
            </Object>
            """, Root);
        var second = subject.Children[1];
        // The first inclusion destroys the other placeholder while that one is still waiting for
        // the same scene.
        SceneInclude.OnSceneIncluded += _ => second.DestroyNow();

        Host.Step();

        Assert.Equal(
            ("!", 1, 1, false), (Read(subject), subject.Children.Count, Host.Stage.Roots.Count, SceneInclude.IsSceneLoading()));
    }

    [Fact]
    public void Equal_tints_share_a_material_and_the_own_colour_brings_the_original_back()
    {
        var images = Show("""
            <Object><Image /><MaterialColorSetter color="red" /></Object>
            <Object><Image /><MaterialColorSetter color="red" /></Object>
            """).GetAllInChildren<Image>();
        // The same instance, not merely an equal one: each distinct tint costs one material,
        // however many images use it.
        Assert.Same(images[0].Material, images[1].Material);
        Assert.Equal(new Color(1, 0, 0), images[0].Material.GetColor("_Color"));

        // White is the image's own colour here, so the setter hands back the default material
        // instead of making a white one.
        images[0].SceneObject.Require<MaterialColorSetter>().color = Color.White;
        Assert.Same(Material.Default, images[0].Material);
    }

    [Fact]
    public void Start_up_switches_act_once_and_a_flip_book_goes_round()
    {
        var subject = Show("""
            <Image /><SpriteAnimation frames="icons/star icons/flag" fps="10" />
            <SetEnableStateOnStartup objectsToSet="#Popup" activeStateAfterStartup="false" />
            <RemoveComponentsOnStartup componentsToRemove="#Popup" />
            <Object name="Popup"><Label /></Object>
            """);
        // The switches are components, so the first child is Popup. It is both switched off and
        // emptied, whichever of the two acts first.
        Assert.Equal((false, 0), (subject.Children[0].Active, subject.Children[0].Components.Count));

        // At 10 frames a second a picture lasts 0.1 seconds. After 0.13 the second one shows, and
        // after 0.26 the book is at its third step, which is the first picture again.
        Host.Advance(0.13);
        Assert.Equal("icons/flag", subject.Require<Image>().Sprite?.Name);
        Host.Advance(0.13);
        Assert.Equal("icons/star", subject.Require<Image>().Sprite?.Name);
    }

    private Pagination ShowPages(int items)
    {
        // The count and the controller are both set while the page bar is inactive, so it finds
        // them when it starts. The Repeat makes one label for each entry of the visible page list.
        Club.count = items;
        var pages = Show("""
            <Pagination /><Inject values="count" /><Repeat each="visiblePageList" />
            <Object><Label /><Bind value="item/visiblePageNumber" /></Object>
            """, """active="false" """).Require<Pagination>();
        pages.IPaginationController = Club;
        pages.SceneObject.Active = true;
        Host.Step();
        return pages;
    }
}
