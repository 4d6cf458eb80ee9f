/*
 * Drives the main menu through a test client: a test joins a player, clicks tabs, presses keys or
 * changes settings, and then reads the menu controller, the visible texts, the audio voices and
 * the requests the client has sent. The controller exists only once a client has joined, so
 * joining comes first. Edits made on the server are followed by a Sync, directly or through
 * Switch, before their effect is asserted.
 */
using Page = Kelvaro.MainMenuController.Page;

namespace Kelvaro.Tests.Menu;

/// <summary>The pages, the back key, and what the menu makes of the player's settings.</summary>
public sealed class MainMenuTests : MenuWorld
{
    /// <summary>
    /// Looks the controller up at each use, so after a restart or a new sign-in a test reads the
    /// current one and not a kept reference.
    /// </summary>
    private static MainMenuController Menu => MainMenuController.instance!;

    [Fact]
    public void Each_button_slides_its_page_into_the_safe_area_where_it_stays_when_the_window_is_resized()
    {
        var ada = World.Join();

        foreach (string page in new[] { "Profile", "Deck", "Community", "Play", "Contest" })
        {
            ada.Click($"{page}Tab");
            // Gives the slide time to finish; measured at once, the left edge would still be on
            // its way to 0.
            ada.Advance(0.35);
            Assert.Equal(0, LeftEdgeOf($"{page}Page"), 0.01);
        }

        // Contest was clicked last and its button carries the index of Page.Challenge, so this
        // expects the open page's button alone to show its text.
        Assert.Equal([Page.Challenge], Menu.buttons.Where(button => button.text.IsLive).Select(button => (Page)button.pageIndex));

        // At a height of 880 the upright area is 500 wide, which leaves (1500 - 500) / 2 = 500 to
        // its left.
        ada.Stage.Screen.Resize(1500, 880);
        ada.Step(2);
        Assert.Equal(500, LeftEdgeOf("ContestPage"), 0.01);

        float LeftEdgeOf(string name) => Menu.SceneObject.Subtree().First(each => each.Name == name).Transform.ScreenRect().X;
    }

    [Fact]
    public void The_other_pages_open_only_after_the_tutorial()
    {
        var ada = World.Join(tutorialDone: false);

        // Calls the controller directly instead of clicking, so the refusal has to come from
        // SetCurrentPage itself.
        Menu.SetCurrentPage((int)Page.Deck);
        Assert.Equal(Page.Game, Menu.currentPage);
        Assert.Contains("Welcome to the world of Kelvaro!", ada.VisibleTexts());

        Server.Edit(ada.Id, account => account.DidTutorial = true);
        ada.Sync();
        ada.Click("DeckTab");
        Assert.Equal(Page.Deck, Menu.currentPage);
    }

    [Fact]
    public void Escape_returns_to_the_play_page_then_cancels_the_search_and_only_then_quits()
    {
        var ada = World.Join();
        ada.Click("Fight");
        ada.Click("DeckTab");

        Assert.Equal((Page.Game, 0, false), AfterEscape());
        Assert.Equal((Page.Game, 1, false), AfterEscape());
        Assert.Equal((Page.Game, 1, true), AfterEscape());

        (Page, int, bool) AfterEscape()
        {
            // The Sync lets a request caused by the key reach the log before it is counted, so a
            // count of 1 at the third press means no second cancellation.
            ada.PressKeys(Key.Escape);
            ada.Sync();
            return (Menu.currentPage, ada.Requests("StopSearchForOpponent").Count, ada.Window.HasQuit);
        }
    }

    [Fact]
    public void The_music_and_the_language_follow_the_settings()
    {
        var ada = World.Join(language: "de");
        Assert.Equal(["music-menu"], Playing());
        Assert.Contains("Kämpfen", ada.VisibleTexts());

        Switch(ada, Settings.Type.Music, isOn: false);
        Switch(ada, Settings.Type.Language, isOn: false);
        Assert.Empty(Playing());
        Assert.Contains("Fight", ada.VisibleTexts());
        Assert.Contains("Game", ada.VisibleTexts());

        ada = ada.Restart();
        ada.WaitFor(GameStateController.View.MainMenu);
        ada.Sync();
        // Looks at the voices ever played, not just the running ones: with music off it must not
        // even start briefly after a restart.
        Assert.Empty(ada.Audio.Played);

        Switch(ada, Settings.Type.Music, isOn: true);
        Assert.Equal(["music-menu"], Playing());

        IEnumerable<string> Playing() => ada.Audio.Played.Where(voice => voice.IsPlaying).Select(voice => voice.Name);
    }

    [Fact]
    public void The_menu_starts_afresh_for_the_next_player_who_signs_in()
    {
        var client = World.Join("Ada");
        client.Click("DeckTab");

        // An unknown device identifier signs in as a new player, which is why the name view comes
        // next instead of the menu.
        client.Device.Identifier = "another device";
        client.Shell.ShowLoginScreen();
        client.WaitFor(GameStateController.View.NameChange);
        client.Shell.view = GameStateController.View.MainMenu;
        Server.Edit(client.Id, account => account.Shards = 77);
        Switch(client, Settings.Type.Music, isOn: false);

        Assert.Equal(Page.Game, Menu.currentPage);
        Assert.False(client.Shell.audioSource.IsPlaying);
        Assert.Equal("77", GamePanelController.instance!.shardAmount.Text);
    }

    /// <summary>
    /// Bob's id fills the placeholder. A link with a word instead of an id still opens the
    /// community page but tags nobody, and one without scheme and host leaves the menu where it
    /// was.
    /// </summary>
    [Theory]
    [InlineData("https://kelvaro.example/add/{0}", Page.Community, 1)]
    [InlineData("https://kelvaro.example/add/bob", Page.Community, 0)]
    [InlineData("add/{0}", Page.Game, 0)]
    public void A_friend_link_tags_the_player_it_names(string link, Page shown, int tagged)
    {
        int bob = Server.AddPlayer("Bob");
        var ada = World.Join();

        Menu.OnDeepLinkURLOpened(link.Replace("{0}", $"{bob}"));
        ada.Sync();

        Assert.Equal((shown, tagged), (Menu.currentPage, ada.Shell.taggedPlayers!.Count));
    }
}
