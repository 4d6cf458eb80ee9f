/*
 * Changes a player's experience on the server, lets the client's clock run and checks how the map
 * catches up: the road fills, the view follows, cards are revealed one by one and the island
 * changes. GainUpTo and JoinAtLevel leave the player halfway through a level, and
 * AssertStandsHalfwayThrough checks the map that belongs to this state. A revealed card halts the
 * journey until it is closed, so tests alternate between advancing the clock and pressing Escape.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Levels;

/// <summary>The road, the rewards and the islands as the player gains experience.</summary>
public sealed class ProgressTests : MapTest
{
    /// <summary>
    /// Seconds that are enough for the map to travel one level and open its card, or to come to
    /// rest when there is none.
    /// </summary>
    private const double Journey = 2.2;

    /// <summary>
    /// The next level decides: at level 9 that is 10, still on Meadow, while at level 10 it is 11,
    /// on Desert.
    /// </summary>
    [Theory]
    [InlineData(1, "Meadow")]
    [InlineData(9, "Meadow")]
    [InlineData(10, "Desert")]
    [InlineData(25, "Frost")]
    [InlineData(45, "Ember")]
    public void The_map_opens_on_the_island_of_the_next_level(int level, string island)
    {
        var ada = JoinAtLevel(level);
        AssertStandsHalfwayThrough(ada, level, island);
    }

    [Fact]
    public void Experience_short_of_a_level_only_fills_the_road_and_the_view_follows()
    {
        var ada = JoinAtLevel(4);
        // 174 experience is nine tenths of the way from level 4 to 5. The fill starts at 0.5, so
        // after one second it must lie between the two, which shows that it moves gradually.
        Server.Edit(ada.Id, account => account.Xp = 174);
        ada.Advance(1);
        Assert.InRange(Stop(ada, 5).fill, 0.55f, 0.85f);

        ada.Advance(Journey);
        Assert.Equal(0.9f, Stop(ada, 5).fill, 0.001f);
        Assert.Equal(Vector2.Lerp(Stop(ada, 4).position, Stop(ada, 5).position, 0.9f).Y, Middle(ada).Y, 1f);
        Assert.Null(Revealed(ada));
    }

    [Theory]
    [InlineData(4, 5, "Meadow")]
    [InlineData(2, 5, "Meadow")]
    [InlineData(9, 10, "Desert")]
    [InlineData(8, 22, "Frost")]
    [InlineData(37, 42, "Ember")]
    [InlineData(39, 40, "Ember")]
    public void Every_level_gained_reveals_its_card_in_turn(int from, int to, string island)
    {
        var ada = JoinAtLevel(from);
        GainUpTo(ada, to);

        var revealed = new List<int>();
        // Each round waits one journey, notes the open card and closes it. The loop ends at the
        // first journey that reveals nothing.
        for (ada.Advance(Journey); Revealed(ada) is { } card; ada.Advance(Journey))
        {
            revealed.Add(card);
            ada.PressKeys(Key.Escape);
        }

        // The list of unlock cards begins with level 2, so going from 4 to 5 takes the fourth
        // entry alone, and from 2 to 5 the second to fourth.
        Assert.Equal(Balancing.GetUnlockCards().Take(to - 1).Skip(from - 1), revealed);
        AssertStandsHalfwayThrough(ada, to, island);
    }

    [Theory]
    [InlineData(5, 12, false, true)]
    [InlineData(25, 27, true, false)]
    public void The_signs_to_the_other_islands_show_where_there_is_one_to_go_to(
        int from, int to, bool previous, bool next)
    {
        var ada = JoinAtLevel(from);
        var island = Island(ada);
        Assert.Equal((previous, false), (island.prevIsland!.Active, island.nextIsland?.Active == true));

        // Travels on until the last card that this island reveals is open.
        GainUpTo(ada, to);
        // The target can lie beyond this island, as level 12 does for a player from Meadow, so the
        // wait ends at the island's last stop at the latest.
        int lastShown = Math.Min(to, island.stops[^1].level);
        for (ada.Advance(Journey); island.currentPlayerLevel < lastShown; ada.Advance(Journey))
            ada.PressKeys(Key.Escape);

        Assert.Equal((previous, next), (island.prevIsland!.Active, island.nextIsland?.Active == true));
    }

    [Fact]
    public void A_level_gained_in_a_match_is_revealed_back_in_the_menu_with_its_story()
    {
        var ada = JoinAtLevel(4);
        int match = Server.StartMatch(ada.Id, -ada.Id, "Friendly");
        ada.WaitFor(GameStateController.View.Game);
        // The level is gained while the match is still on screen. The card must not be open yet
        // when the menu returns, only after the map has had time to travel.
        GainUpTo(ada, 5);
        Server.PlayToEnd(match);
        ada.Advance(Journey);
        ada.Stage.Find<VictoryScreenController>()!.CloseVictoryScreen();
        ada.WaitFor(GameStateController.View.MainMenu);
        Assert.Null(Revealed(ada));

        ada.Advance(2 * Journey);
        Assert.Contains(Language_EN.txt["LoreText_1"], ada.VisibleTexts());
        // The first press turns from the story to the card's description, and the second closes
        // the viewer.
        ada.Click("RewardViewer/Choose");
        Assert.Contains(Language_EN.txt["Description_1"], ada.VisibleTexts());
        ada.Click("RewardViewer/Choose");
        Assert.Null(Revealed(ada));
    }

    /// <summary>
    /// One second interrupts the road while it is still filling, and a whole journey interrupts
    /// with the card already open.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(8, Journey)]
    [InlineData(25, Journey)]
    public async Task The_next_account_gets_its_own_map_and_nobody_elses_reward(int level, double secondsIntoTheLevelUp)
    {
        var bob = await Server.JoinAsync("Bob");
        Server.Edit(bob.Id, account => account.Xp = TestClient.HalfwayThrough(3));
        var client = JoinAtLevel(level);
        GainUpTo(client, level + 2);
        client.Advance(secondsIntoTheLevelUp);

        client.ChangeAccountTo("Bob");
        client.Advance(Journey);

        Assert.Null(Revealed(client));
        AssertStandsHalfwayThrough(client, 3, "Meadow");
    }

    private static void AssertStandsHalfwayThrough(TestClient client, int level, string island)
    {
        // Single also fails if an island of the earlier level or account is still in the tree.
        Assert.Equal(island, client.Find("LevelMap").GetAllInChildren<WorldMapIslandController>().Single().SceneObject.Name);
        foreach (var stop in Island(client).stops)
        {
            // For a player at level 4, stop 5 is one ahead: half filled, with its card in an
            // orange border. Stop 6 shows its point but no reward, and stop 7 hides the point too.
            // Stops up to 4 are full and keep their card without the border.
            int ahead = stop.level - level;
            var reward = stop.SceneObject.GetInChildren<LevelRewardWrapper>();
            Assert.Equal(ahead <= 0 ? 1 : ahead == 1 ? 0.5f : 0, stop.fill, 0.001f);
            Assert.Equal(ahead <= 2, stop.levelPoint.SceneObject.Active);
            Assert.Equal(ahead <= 1 ? Balancing.GetUnlockCardForLevel(stop.level) : null, reward?.card.cardTypeId);
            Assert.Equal(ahead == 1, reward?.card.orangeBorder!.Active == true);
        }
    }

    private void GainUpTo(TestClient client, int level) =>
        Server.Edit(client.Id, account => account.Xp = TestClient.HalfwayThrough(level));
}
