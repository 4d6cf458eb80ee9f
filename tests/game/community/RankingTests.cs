/*
 * Drives the ranking list through a client and a server filled with players of known order.
 * AddRanked puts a number of players above a newcomer, so Ada's rank is that number plus one, and
 * with it the page of ten that should open. The tests then pull, search, click or change ratings,
 * let the answers arrive, and compare the rank labels with a range from Numbers. Players must be
 * added before the list is opened, except where a test is about later changes.
 */
namespace Kelvaro.Tests.Community;

public sealed class RankingTests : SocialTest
{
    [Fact]
    public void The_ranking_opens_at_the_player_and_the_own_position_button_alternates()
    {
        // Ada is at rank 30, the last place of the page from 21 to 30.
        var ada = OpenRanking(above: 29, below: 5);
        Assert.Equal(Numbers(21, 30), Ranks(ada));
        Assert.True(InRow(ada, ada.Id, "Highlight").Active);
        Assert.False(InRow(ada, ada.Id, "Actions").Active);
        ada.Hover("Players");
        Assert.Contains("30", ada.VisibleTexts());

        // The first click leaves the own position for the top, since the list already opened
        // there. The second returns, with Ada last on her page.
        OpenTab(ada, "OwnPosition");
        Assert.Equal(Numbers(1, 10), Ranks(ada));
        Assert.Equal("Brannoch", ListedNames(ada)[0]);

        OpenTab(ada, "OwnPosition");
        Assert.Equal("Ada", ListedNames(ada)[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pulling_past_an_end_adds_a_page_and_nobody_twice(bool byWheel)
    {
        // 37 players with Ada at rank 21: the list opens on 21-30, one short page lies below and
        // two full ones above.
        var ada = OpenRanking(above: 20, below: 16);

        Pull(downThePage: true);
        Assert.Equal(Numbers(21, 37), Ranks(ada));
        // The page from 31 is not full and may be read again, which must not list its seven
        // players twice.
        Pull(downThePage: true);
        Assert.Equal(Numbers(21, 37), Ranks(ada));

        Pull(downThePage: false);
        Assert.Equal(Numbers(11, 37), Ranks(ada));
        Pull(downThePage: false);
        // The list already begins at rank 1 here, so this pull must not ask for a page below 0.
        Pull(downThePage: false);
        Assert.Equal(Numbers(1, 37), Ranks(ada));
        Assert.DoesNotContain(ada.Requests("GetRanking"), parameters => parameters[0].To<int>() < 0);

        void Pull(bool downThePage)
        {
            // 0 is the bottom of the list and 1 its top. Starting at the end makes the movement
            // that follows go past it.
            ada.Find("Players").Require<ScrollView>().VerticalPosition = downThePage ? 0 : 1;
            if (byWheel)
                ada.Scroll("Players", downThePage ? 1 : -1);
            else
                ada.Drag("Players", new Vector2(0, downThePage ? 150 : -150));
            ada.Advance(1);
        }
    }

    [Fact]
    public void The_ranking_opens_full_and_current()
    {
        AddRanked(above: 5);
        var ada = World.Join("Ada");
        // The latecomers push Ada from rank 6 to 13, so a rank remembered from joining would be
        // out of date. Ranks 11-13 alone make a short page, hence the expected list also has the
        // ten before them.
        for (int late = 1; late <= 7; late++)
            Server.AddPlayer($"Latecomer {late}", 2000);
        OpenPage(ada, "CommunityTab");
        Assert.Equal(Numbers(1, 13), Ranks(ada));
        Assert.True(InRow(ada, ada.Id, "Highlight").Active);
    }

    [Fact]
    public void A_player_who_moves_between_two_pages_keeps_the_ranks_and_the_paging_true()
    {
        var knights = AddRanked(above: 20, below: 20);
        var ada = World.Join("Ada");
        OpenPage(ada, "OpenRanking");
        // Twenty players and Ada come first, so index 20 has rank 22 and index 21 has rank 23.
        int faller = knights[21];
        Assert.Equal("23", RankOf(faller));

        // Past the player at rank 35, so that everyone between moves up one place.
        Server.Edit(faller, account => account.Elo = 1000 - 7 * 14 - 3);
        PullDown();

        Assert.Equal("35", RankOf(faller));
        // The page from 21 is not read again. Its rows keep their ranks, and the place that the
        // faller left stays a gap.
        Assert.Equal([.. Numbers(21, 22), .. Numbers(24, 40)], Ranks(ada));
        PullDown();
        Assert.Equal("41", Ranks(ada)[^1]);
        // Only 19 rows are listed after page 3, so a next page worked out from the row count would
        // be wrong.
        Assert.Equal([3, 4], ada.Requests("GetRanking").Select(parameters => parameters[0].To<int>()).TakeLast(2));

        // InRow expects a single row for the player, so this also fails if the old row stays
        // beside the new one.
        string RankOf(int playerId) => InRow(ada, playerId, "Rank").Require<Label>().PlainText;

        void PullDown()
        {
            ada.Find("Players").Require<ScrollView>().VerticalPosition = 0;
            ada.Scroll("Players", 1);
            ada.Advance(1);
        }
    }

    [Fact]
    public void A_search_highlights_the_player_and_an_unknown_name_leaves_the_list()
    {
        var ada = OpenRanking(above: 5, below: 30);

        // Knight 25 is the 25th player added, and Ada at rank 6 pushes him to 26, hence the page
        // from 21. The lower case shows that case is ignored.
        Search("knight 25");
        Assert.Equal(Numbers(21, 30), Ranks(ada));
        Assert.Equal("Knight 25", Rows(ada).Single(row => row.HighlightOverlay!.Active).player.name);

        Search("Nobody");
        Assert.Equal(Numbers(21, 30), Ranks(ada));
        Assert.Contains("No player has this name.", ada.VisibleTexts());

        void Search(string name)
        {
            ada.TypeInto("PlayerSearch", name);
            ada.PressKeys(Key.Enter);
            ada.Sync();
        }
    }

    [Fact]
    public void A_portrait_in_the_history_leads_by_the_profile_to_that_players_rank()
    {
        // The last of the 23 players has rank 24, well away from Ada's own page at rank 4.
        int rival = AddRanked(above: 3, below: 20)[^1];
        var ada = World.Join("Ada");
        Server.Use(backend => backend.History.AddMatch(ada.Id, 1, rival, "", didWin: true, 2, 0));
        OpenTab(ada, "OpenHistory");

        OpenTab(ada, "Opponent/Portrait");
        ada.Click(ada.Find("PlayerPopup").GetInChildren<PlayerPortraitController>()!.SceneObject);
        ada.Advance(0.5);

        Assert.True(InRow(ada, rival, "Highlight").Active);
        ClickInRow(ada, rival, "Tag");
        Assert.True(InRow(ada, rival, "Tagged").Active);
    }

    [Fact]
    public void A_new_rating_starts_the_ranking_again_from_the_top()
    {
        var ada = OpenRanking(above: 15);

        // Neighbours are 7 points apart, so ten points lift Ada from rank 16 by a place or two.
        // She stays outside the first ten, which tells a restart at the top from a reopening at
        // her rank.
        Server.Edit(ada.Id, account => account.Elo += 10);
        ada.Sync();

        Assert.Equal(Numbers(1, 10), Ranks(ada));
    }

    [Fact]
    public void A_ranking_that_arrives_after_its_tab_was_left_is_dropped()
    {
        var ada = OpenRanking(above: 3);

        // Both tabs are set before Sync lets the answer in, so the ranking arrives when another
        // tab is shown.
        CommunityController.instance!.SetTab(0, ada.Id);
        CommunityController.instance.SetTab(2);
        ada.Sync();

        Assert.Empty(ListedNames(ada));
    }

    [Fact]
    public void The_top_ten_show_the_first_page()
    {
        var ada = OpenRanking(above: 15);

        OpenTab(ada, "TopTen");

        Assert.Equal(Numbers(1, 10), Column(ada, "Best", "Rank"));
        Assert.Equal("Brannoch", Column(ada, "Best", "Name")[0]);
    }

    private static List<string> Ranks(TestClient client) => Column(client, "Players/Content", "Rank");

    /// <summary>
    /// Both ends are included, as text to match the labels.
    /// </summary>
    private static IEnumerable<string> Numbers(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(rank => $"{rank}");

    private TestClient OpenRanking(int above, int below = 0)
    {
        AddRanked(above, below);
        var ada = World.Join("Ada");
        OpenPage(ada, "OpenRanking");
        return ada;
    }
}
