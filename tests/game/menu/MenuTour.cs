/*
 * Takes one client from the tutorial welcome through play, search, announcement, live matches and
 * sorting, and calls Look with a name at each stop. The steps build on each other: a popup is
 * closed before the next is opened, and the restart for the announcement replaces the client used
 * afterwards.
 */
namespace Kelvaro.Tests.Menu;

/// <summary>Looks at the play page and its popups.</summary>
public sealed class MenuTour : MenuWorld
{
    [Theory]
    [InlineData("en", 0, 0)]
    [InlineData("de", 0, 0)]
    [InlineData("fr", 0, 0)]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 390, 844)]
    public async Task The_play_page_is_legible(string language, int width, int height)
    {
        // A width of 0 passes null, which leaves the window size to the default.
        var ada = World.Join("Adalberta", language, tutorialDone: false, window: width > 0 ? (width, height) : null);
        ada.Look("menu-welcome");

        Server.Edit(ada.Id, account => account.DidTutorial = true);
        ada.Look("menu-play");

        ada.Click("Fight");
        ada.Look("menu-search", afterSeconds: 1.2);
        ada.Click("CancelSearch");

        ada = ComeBackExperienced(ada);
        ada.Look("menu-announcement");
        ada.Click("Dismiss");

        var bob = await StartMatchAsync("Bob", "Wilhelmina Weatherby");
        ada.Sync();
        ada.Click("WatchOthers");
        // Bob gives up while the list is open, so the list is seen running empty.
        await bob.DoAsync("Match.GiveUp");
        ada.Look("menu-live-empty");

        // One name holds markup and another is long, to show how the rows cope with both.
        await StartMatchAsync("Cleo", "<b>Dag</b>");
        await StartMatchAsync("Edda", "Bartholomew the Bold");
        ada.Look("menu-live");
        ada.PressKeys(Key.Escape);

        ada.Load("""
            <SafeCanvas>
              <SortPopup marks="#ByName/Mark #ByRating/Mark">
                <SortOption name="ByName" number="0" key="Login.Name" />
                <SortOption name="ByRating" number="1" key="Community.Ranking" />
              </SortPopup>
            </SafeCanvas>
            """).GetInChildren<SortPopupController>()!.OpenSortPopup();
        ada.Look("menu-sort");
    }
}
