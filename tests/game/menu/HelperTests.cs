/*
 * Exercises link opening, popups, tabs, sorting, button icons and layer changes, each on a small
 * tree. Most tests load that tree from inline markup, act through clicks, keys or direct calls,
 * and read the result from the components or the fake device. Components that react in their
 * update need a host.Step before the result can be read. The fake device keeps the opened links
 * and the stored settings that the tests compare.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Menu;

/// <summary>The small components that screens are put together from.</summary>
public sealed class HelperTests : IDisposable
{
    private readonly HeadlessHost host = new([typeof(Language).Assembly]);

    /// <summary>
    /// Only addresses with a scheme other than file are passed on. The check must see through a
    /// leading space and capital letters, and a drive letter with its colon must not pass for a
    /// scheme.
    /// </summary>
    [Theory]
    [InlineData("https://kelvaro.example/news?id=1", true)]
    [InlineData("chat://invite/kelvaro", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData(" FILE://host/share/run.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData(@"C:\Windows\notepad.exe", false)]
    [InlineData(@"\\host\share\run.exe", false)]
    [InlineData("run.sh", false)]
    [InlineData(null, false)]
    public void Addresses_are_opened_but_files_and_paths_are_not(string? link, bool isOpened)
    {
        ExternalLink.OpenURL(link);

        Assert.Equal(isOpened ? [link!] : [], host.Device.OpenedLinks);
    }

    [Theory]
    [InlineData(1.0, 2)]
    [InlineData(1.1, 1)]
    public void The_alternative_link_follows_only_a_request_that_returned_at_once(double seconds, int opened)
    {
        // The clock moves on by this amount whenever it is read, so the request seems to have
        // taken that long. One second still counts as returning at once, and both links are
        // opened; at 1.1 seconds the first one stands alone.
        host.Clock.AutoAdvanceAmount = TimeSpan.FromSeconds(seconds);

        ExternalLink.OpenURL("chat://invite", "https://chat.example/invite");

        Assert.Equal(opened, host.Device.OpenedLinks.Count);
    }

    [Fact]
    public void Escape_closes_one_popup_at_a_time_from_the_front_and_stops_at_one_that_needs_an_answer()
    {
        // Lifted comes first in the markup but lies in an overlay, so it is in front and closes
        // first. Question has no onClose: it stays open and also shields Behind, however often
        // Escape is pressed.
        var canvas = host.Load("""
            <SafeCanvas>
              <Overlay><Popup name="Lifted" onClose="#Lifted.SetActive(false)" /></Overlay>
              <Popup name="Behind" onClose="#Behind.SetActive(false)" />
              <Popup name="Question" />
              <Popup name="Last" onClose="#Last.SetActive(false)" />
            </SafeCanvas>
            """);

        Assert.Equal(["Behind", "Question", "Last"], OpenAfterEscape());
        Assert.Equal(["Behind", "Question"], OpenAfterEscape());
        Assert.Equal(["Behind", "Question"], OpenAfterEscape());

        // Closed popups are inactive and drop out of the search, so the names returned are those
        // still open, in the order of the tree.
        IEnumerable<string> OpenAfterEscape()
        {
            host.PressKeys(Key.Escape);
            return canvas.GetAllInChildren<BackKey>().Select(key => key.SceneObject.Name);
        }
    }

    [Fact]
    public void Tabs_report_only_a_change_and_can_show_a_second_one_as_selected()
    {
        var bar = host.Load("""
            <SafeCanvas>
              <PageTabs tabs="#A #B #C" size="500 50">
                <PageTab name="A" number="0" /><PageTab name="B" number="1" /><PageTab name="C" number="2" />
              </PageTabs>
            </SafeCanvas>
            """).GetInChildren<PanelTopMenuController>()!;
        List<int> reported = [];
        bar.callback = reported.Add;
        host.Step();

        host.Click("B");
        bar.secondareKeepActiveTab = 2;
        // The tab is already selected, so this click reports nothing, yet afterwards C is drawn as
        // selected beside B.
        host.Click("B");

        Assert.Equal([1], reported);
        Assert.Equal(["ui/tab-off", "ui/tab-on", "ui/tab-on"], bar.tabs.Select(tab => tab.Require<Image>().Sprite!.Name));
    }

    [Fact]
    public void A_sort_popup_starts_with_its_own_last_choice()
    {
        // The popup's setting is named "Sort" followed by its identifier. The plain "Sort" entry
        // holds a different number, so reading the wrong one would mark the first option.
        host.Device.Settings.Set("SortCards", 1);
        host.Device.Settings.Set("Sort", 0);
        var sort = host.Load("""
            <SafeCanvas>
              <SortPopup identifier="Cards" marks="#First/Mark #Second/Mark">
                <SortOption name="First" number="0" key="Yes" /><SortOption name="Second" number="1" key="No" />
              </SortPopup>
            </SafeCanvas>
            """).GetInChildren<SortPopupController>()!;
        List<int> reported = [];
        sort.callback = reported.Add;

        sort.OpenSortPopup();
        host.Step(2);
        Assert.Equal([false, true], sort.sortOptionRadioBoxes.Select(mark => mark.Active));
        host.Click("First");

        // The stored choice 1 is reported without a click when the popup starts, and the click on
        // First then adds 0, which is also stored.
        Assert.Equal([1, 0], reported);
        Assert.Equal(0, host.Device.Settings.GetInt("SortCards", -1));
        Assert.False(sort.popup.Active);
    }

    [Fact]
    public void A_disabled_button_dims_its_icon_until_it_is_enabled_again()
    {
        var button = host.Load("""
            <Object>
              <Button interactable="false" /><Image />
              <ButtonTextDisabler icon="#self" inactiveColor="#000" activeColor="#FFF" />
            </Object>
            """);

        host.Step();
        Assert.Equal(Color.Black, button.Require<Image>().Color);

        // The icon does not change with the property itself; the step lets the component notice
        // the new state.
        button.Require<Button>().Interactable = true;
        host.Step();
        Assert.Equal(Color.White, button.Require<Image>().Color);
    }

    [Fact]
    public void Coins_take_a_new_tag_with_the_tree_they_lie_in_but_keep_their_layer()
    {
        var card = host.Load("""
            <Object active="false">
              <Object><Object /></Object>
              <Object><Coin /><Object /></Object>
            </Object>
            """);

        // Subtree lists the parents before their children, so the last two entries are the object
        // with the coin and its child. Both keep layer 0 because the move stops at a coin with all
        // that lies beneath it, while the tag reaches the whole tree. The tree is inactive, which
        // must not matter to either call.
        FrontendHelpers.MoveToLayer(card, 9);
        FrontendHelpers.MoveToTag(card, "Offer");

        Assert.Equal([9, 9, 9, 0, 0], card.Subtree().Select(each => each.Layer));
        Assert.All(card.Subtree(), each => Assert.Equal("Offer", each.Tag));
    }

    public void Dispose() => host.Dispose();
}
