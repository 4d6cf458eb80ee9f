/*
 * Follows a player from the play page into tutorial, search, practice and watching, checking both
 * ends: the client's view and page controls, and the server's matchmaker. Other players act
 * through sockets of their own, and a Sync or WaitFor brings the results to the client before they
 * are asserted. A FirstSearching of 0 means that nobody is searching. Tests that end back on the
 * page share AssertReadyToPlay.
 */
using Kelvaro.Shared;
using QZFramework.Shared;
using View = Kelvaro.GameStateController.View;

namespace Kelvaro.Tests.Menu;

/// <summary>The ways from the play page into a match, and what the page shows.</summary>
public sealed class PlayPageTests : MenuWorld
{
    private static GamePanelController Page => GamePanelController.instance!;

    [Theory]
    [InlineData("Fight")]
    [InlineData("Practice")]
    public void A_newcomer_gets_the_tutorial_instead_of_a_match(string button)
    {
        var ada = World.Join(tutorialDone: false);

        ada.Click(button);
        ada.Sync();

        Assert.Equal((View.Game, 0), (ada.View, ada.Player.currentOpenGame));
        // The computer takes the negated id of its opponent, so player 5 meets -5. In the tutorial
        // the player holds the first seat.
        Assert.Equal([ada.Id, -ada.Id], ada.Shell.match!.playerIds);
        Assert.Equal(0, Server.Use(backend => backend.Matchmaker.FirstSearching));
    }

    [Fact]
    public void A_search_counts_its_seconds_until_it_is_cancelled()
    {
        var ada = World.Join();
        // With this setting off, the page must show the waiting text for a search without the
        // computer, which is asserted below.
        Switch(ada, Settings.Type.MatchAgainstAi, isOn: false);

        ada.Click("Fight");
        ada.Advance(2.5);
        Assert.Equal(ada.Id, Server.Use(backend => backend.Matchmaker.FirstSearching));
        // Part seconds are dropped: after 2.5 seconds the counter reads 2s.
        Assert.Contains("2s", ada.VisibleTexts());
        Assert.Contains(Language.txt["Game.EstimatedWaitNoAI"], ada.VisibleTexts());
        Assert.False(Page.actionButtons.Active);

        ada.Click("CancelSearch");
        ada.Sync();
        Assert.Equal(0, Server.Use(backend => backend.Matchmaker.FirstSearching));
        AssertReadyToPlay();
    }

    [Fact]
    public async Task A_search_ends_in_a_match_and_leaves_the_page_ready_for_the_next()
    {
        var ada = World.Join();
        ada.Click("Fight");
        ada.Sync();

        // Bob's search pairs him with Ada, who is already waiting, so no further step is needed to
        // start the match.
        var bob = await SearchAsync("Bob");
        ada.WaitFor(View.Game);
        Assert.Equal("Bob", ada.Shell.match!.otherPlayer!.name);
        // Both fight buttons stay locked during the match, and the check after Bob gives up shows
        // that they are released again.
        Assert.False(Page.fightButton.Interactable || Page.fightButton2!.Interactable);

        await bob.DoAsync("Match.GiveUp");
        ada.Sync();
        AssertReadyToPlay();
    }

    [Fact]
    public async Task A_search_ends_with_the_connection()
    {
        var ada = World.Join();
        ada.Click("Fight");
        ada.Sync();

        await Server.StopAsync();
        // The view must first drop to None; otherwise the later wait for MainMenu could be met by
        // the menu from before the outage.
        ada.WaitFor(View.None);
        await Server.RestartAsync();
        ada.WaitFor(View.MainMenu, withinSeconds: 30);

        AssertReadyToPlay();
    }

    [Fact]
    public void Replaying_the_tutorial_calls_a_search_off()
    {
        var ada = World.Join();
        ada.Click("Fight");

        // Called without a Sync after the click, so the replay follows hard on the start of the
        // search and must still leave nobody in the queue.
        MainMenuController.instance!.StartTutorial();
        ada.Sync();

        Assert.Equal(0, Server.Use(backend => backend.Matchmaker.FirstSearching));
    }

    [Fact]
    public void Practice_opens_a_match_against_the_computer()
    {
        var ada = World.Join();

        ada.Click("Practice");
        ada.WaitFor(View.Game);

        // Sorted because the seats may fall either way in practice; the negative id of the
        // computer then comes first.
        Assert.Equal([-ada.Id, ada.Id], ada.Shell.match!.playerIds!.Order());
    }

    [Fact]
    public async Task A_running_match_can_be_watched_even_if_it_moves_on_during_the_click()
    {
        var ada = World.Join();
        Assert.False(Page.watchOthersButton.Interactable);
        await StartMatchAsync("Bob", "Cleo");
        await StartMatchAsync("Dag", "Edda");
        await StartMatchAsync("Finn", "Gus");
        ada.Sync();

        ada.Click("WatchOthers");
        ada.Sync();
        var rows = ada.Stage.FindAll<OtherMatchController>();
        // Three matches are the fewest that show the row backgrounds alternating and starting
        // over.
        Assert.Equal([true, false, true], rows.Select(row => row.oddRowBackground.IsLive));
        Assert.Contains("Edda", ada.VisibleTexts());

        Server.Wait(10);
        ada.Sync();
        ada.Click(rows[1].SceneObject.Subtree().Single(each => each.Name == "Watch"));
        ada.WaitFor(View.Game);

        // Compares references: the game view must show the very match object held by the row, not
        // a second one with equal contents.
        Assert.Same(rows[1].match, ada.Shell.match);
        Assert.False(rows[1].SceneObject.GetInParents<OverlayCloser>()!.SceneObject.Active);
    }

    [Fact]
    public async Task A_match_that_ends_during_the_click_on_watch_is_said_to_be_over()
    {
        var ada = World.Join();
        var bob = await StartMatchAsync("Bob", "Cleo");
        ada.Sync();
        ada.Click("WatchOthers");
        ada.Sync();
        // The button is looked up while its row still exists, since the row goes away once the
        // match is over.
        var watch = ada.Find("Matches").Subtree().Single(each => each.Name == "Watch");

        // Stalling first keeps the end of the match from the client, so the click is made on a row
        // that the server already considers finished. Without the stall the row could vanish
        // before the click.
        ada.StallConnection();
        await bob.DoAsync("Match.GiveUp");
        ada.Click(watch);
        ada.ResumeConnection();
        ada.Sync();

        ada.FindText("This match can no longer be watched.");
        ada.FindText("Nobody is playing right now.");
        Assert.Equal(View.MainMenu, ada.View);

        // With the last match over there is nothing left to watch, and the way there is closed.
        ada.PressKeys(Key.Escape);
        ada.Click("WatchOthers");
        Assert.False(Page.watchOthersButton.Interactable);
        Assert.DoesNotContain("Nobody is playing right now.", ada.VisibleTexts());
    }

    [Fact]
    public void An_announcement_comes_from_level_two_on_until_it_has_been_read()
    {
        var ada = World.Join();
        // A new player is on level 1, so the client does not even ask the server for an
        // announcement.
        Assert.Empty(ada.Requests("GetActiveAnnouncement"));

        ada = ComeBackExperienced(ada);
        Assert.Contains(Headline, ada.VisibleTexts());
        ada.Click("OpenLink");
        Assert.Equal([Link], ada.Device.OpenedLinks);
        // Closing the popup is what marks the announcement as read. The second return goes through
        // the same restart and must not show it again.
        ada.PressKeys(Key.Escape);
        ada.Sync();

        ada = ComeBackExperienced(ada);
        Assert.DoesNotContain(Headline, ada.VisibleTexts());
    }

    [Fact]
    public void The_daily_gift_is_offered_while_none_is_running()
    {
        var ada = World.Join();
        Assert.True(Page.dailyFreeXpMarker.ActiveInHierarchy);

        BackendAPI.PaymentController.ActivateOption((int)PaymentOption.Type.FreeDailyXP);
        ada.Sync();
        Assert.False(Page.dailyFreeXpMarker.Active);

        // One day is enough for the gift to run out, after which the marker returns.
        World.Clock.Advance(TimeSpan.FromDays(1));
        ada.Sync();
        Assert.True(Page.dailyFreeXpMarker.Active);
    }

    [Fact]
    public void Happy_hour_counts_down_the_first_five_minutes_of_the_hour()
    {
        var ada = World.Join();
        // Starts on the next day so that the clock is set forward, whatever the current time is.
        // The countdown is 300 minus the seconds past the hour: 187 leaves 113, shown as 00:01:53.
        // One second before the hour and at 300 exactly the marker is hidden.
        var hour = new DateTimeOffset(World.Clock.GetUtcNow().Date.AddDays(1).AddHours(14), TimeSpan.Zero);
        (int, string?)[] moments = [(-1, null), (0, "00:05:00"), (187, "00:01:53"), (291, "00:00:09"), (300, null)];

        foreach (var (second, countdown) in moments)
        {
            World.Clock.SetUtcNow(hour.AddSeconds(second));
            ada.Step();
            Assert.Equal(countdown, Page.happyHourMarker.Active ? Page.happyHourTimer.Text : null);
        }
    }

    [Fact]
    public void A_menu_at_rest_is_not_drawn_again()
    {
        var ada = World.Join();
        Server.Wait(300);
        ada.Advance(3);
        // Marked only after the menu has had time to settle, so changes left over from joining do
        // not count as a redraw.
        ada.Stage.MarkDrawn();

        ada.Advance(0.9);

        Assert.False(ada.Stage.NeedsRedraw);
    }

    /// <summary>
    /// Checks the search panel and the buttons together, since a page could hide the one and still
    /// leave the other locked.
    /// </summary>
    private static void AssertReadyToPlay()
    {
        Assert.False(Page.searchingFightController.SceneObject.Active);
        Assert.True(Page.actionButtons.Active && Page.fightButton.Interactable);
    }
}
