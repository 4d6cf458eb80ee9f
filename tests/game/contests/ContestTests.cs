/*
 * Checks the contest page, its rankings, its matches and the ways to the community chat. Most
 * tests record wins and losses on the server, Sync the client and read the labels. A contest
 * starts with three lives and each loss costs one, which explains the expected lives and when the
 * fight button is off. Moving the clock past the end of a contest starts the next one with full
 * lives.
 */
using Kelvaro.Tests.Community;

namespace Kelvaro.Tests.Contests;

public sealed class ContestTests : SocialTest
{
    /// <summary>
    /// The excerpt has five lines with the player in the middle, shifted at the ends of the
    /// ranking. Index 6 is rank 7, where 5-9 would run past the eight entries, so 4-8 is shown.
    /// Index -1 leaves Ada without results, and the top five appear.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "1 2 3 4 5")]
    [InlineData(8, 3, "2 3 4 5 6")]
    [InlineData(8, 6, "4 5 6 7 8")]
    [InlineData(8, -1, "1 2 3 4 5")]
    [InlineData(3, 2, "1 2 3")]
    public void The_excerpt_lies_around_the_player(int entries, int ownIndex, string ranks)
    {
        var players = AddRanked(entries);
        var ada = OpenContest();

        // Ada takes the place of the player at ownIndex, who gets no results and so is not listed.
        // The worst is recorded first, so the order of recording cannot pass for the ranking.
        foreach (var (index, id) in players.Index().Reverse())
            AddContestResults(index == ownIndex ? ada.Id : id, wins: entries - index, losses: 0);
        ada.Sync();

        Assert.Equal(ranks, string.Join(' ', Column(ada, "Excerpt", "Rank")));
        // For index -1 rank "0" is not found and neither is Ada, so both sides are -1.
        Assert.Equal(ranks.Split(' ').IndexOf($"{ownIndex + 1}"), Column(ada, "Excerpt", "Name").IndexOf("Ada"));
    }

    [Fact]
    public void Equal_wins_go_by_lives_and_then_by_age_and_names_are_plain_text()
    {
        var (older, newer, bruised) = (Server.AddPlayer("Older"), Server.AddPlayer("<b>Newer"), Server.AddPlayer("Bruised"));
        var ada = OpenContest();

        // Results are recorded in the reverse of the expected order. Older still comes before
        // Newer, so the tie goes to the earlier account and not to the earlier result.
        AddContestResults(bruised, wins: 2, losses: 2);
        AddContestResults(newer, wins: 2, losses: 1);
        AddContestResults(older, wins: 2, losses: 1);
        ada.Sync();

        Assert.Equal(["Older", "<b>Newer", "Bruised"], Column(ada, "Excerpt", "Name"));
        Assert.Equal(["2", "2", "1"], Column(ada, "Excerpt", "Lives"));
    }

    [Fact]
    public async Task Fight_finds_a_contest_match_whose_result_counts()
    {
        var bob = await Server.JoinAsync("Bob");
        var ada = OpenContest();

        OpenTab(ada, "ContestFight");
        Assert.Contains(ada.VisibleTexts(), text => text.StartsWith("Finding contest opponent", StringComparison.Ordinal));
        await bob.DoAsync("Match.StartSearchForOpponent", (int)Match.MatchType.Contest);
        ada.WaitFor(GameStateController.View.Game);
        // The contest page is not active during the game, so the search has to include inactive
        // objects.
        var page = ada.Stage.Find<ContestsController>(includeInactive: true)!;
        Assert.False(page.fightButton.Interactable);

        // Bob's surrender gives Ada the win: one win, no life lost, and the button works again.
        await bob.DoAsync("Match.GiveUp");
        ada.Sync();
        Assert.Equal(("1", "3", true), (page.winAmount.Text, page.liveAmount.Text, page.fightButton.Interactable));
    }

    [Fact]
    public void Without_lives_the_player_waits_for_the_next_contest_and_can_look_back()
    {
        Server.Wait(60);
        var ada = OpenContest();
        var page = ada.Stage.Find<ContestsController>()!;
        Assert.Equal("4 days, 11 hours", page.durationUntilEnd.Text);

        AddContestResults(ada.Id, wins: 1, losses: 3);
        PassDays(1);
        ada.Sync();
        Assert.Equal(("0", Color.FromBytes(255, 0, 0)), (page.liveAmount.Text, page.liveAmount.Color));
        Assert.False(page.fightButton.Interactable);
        Assert.Equal("3 days, 11 hours", page.durationUntilEnd.Text);

        // 3 days and 11 hours were left, so four days reach into the next contest.
        PassDays(4);
        ada.Sync();
        Assert.Equal(("3", true), (page.liveAmount.Text, page.fightButton.Interactable));

        OpenTab(ada, "OpenContestRanking");
        Assert.False(page.nextContestButton.Active);
        // Ada's results belong to the contest that has ended. It is the first one, so there is no
        // way further back.
        OpenTab(ada, "PreviousContest");
        Assert.Equal("Contest 10/2026", ada.Find("RankingHeader/Title").Require<Label>().Text);
        Assert.Equal(["Ada"], Column(ada, "AllScores", "Name"));
        Assert.Equal((false, true), (page.previousContestButton.Active, page.nextContestButton.Active));

        // The page behind shows the current contest, in which nobody has results yet.
        ada.PressKeys(Key.Escape);
        Assert.Empty(Column(ada, "Excerpt", "Name"));
    }

    [Fact]
    public void The_full_ranking_scrolls_to_its_last_line()
    {
        // All have the same wins and lives, so age decides and Knight 120, added last, is ranked
        // last.
        AddRanked(above: 120).ForEach(id => AddContestResults(id, wins: 1, losses: 0));
        var ada = OpenContest();
        OpenTab(ada, "OpenContestRanking");

        ada.Scroll("AllScores", notches: 100);
        ada.Sync();

        var lastRow = ada.FindText("Knight 120").SceneObject.GetInParents<ContestRankingRowController>()!;
        Assert.Equal("120", lastRow.rank.Text);
        // The row's position shows that the list really scrolled; the row could be found in the
        // list without that.
        Assert.InRange(lastRow.Transform.ScreenRect().Y, 0, 20);
    }

    [Theory]
    [InlineData("https://chat.example/invite")]
    [InlineData(null)]
    public async Task Every_way_to_the_community_chat_opens_it_or_says_that_there_is_none(string? link)
    {
        const string None = "No community chat has been set up.";
        var ada = World.Join(
            "Ada", new ClientSetup { Configuration = link is null ? null : $$"""{ "ChatInviteLink": "{{link}}" }""" });
        OpenPage(ada, "ContestTab");
        // Collects the notices in the order they appear, so a missing or repeated one fails the
        // comparison at the end.
        List<string> said = [];

        ada.Click("CommunityChat");
        Hear();
        ada.Click("ContestFight");
        ada.Sync();
        ada.Click("ContestSearch/Estimate");
        Hear();
        ada.Click("CancelSearch");

        // The outage's panel offers the chat where there is one, and is silent of it otherwise.
        await Server.StopAsync();
        ada.Advance(4);
        said.AddRange(ada.VisibleTexts().Where(text => text is None or "Still offline? Ask for help in our community chat."));
        if (link is null)
            Assert.All(["Explanation/Help", "Explanation/HelpDivider"], part => Assert.True(IsHidden(part), part));
        else
            ada.Click("Help");

        Assert.Equal(link is null ? [None, None] : ["Still offline? Ask for help in our community chat."], said);
        // One link for each way: the page's button, the search panel and the outage panel.
        Assert.Equal(link is null ? [] : [link, link, link], ada.Device.OpenedLinks);

        // Find throws for a hidden object, and the end of its message tells that from other
        // failures.
        bool IsHidden(string path) =>
            Assert.Throws<InvalidOperationException>(() => ada.Find(path)).Message.EndsWith("hidden.", StringComparison.Ordinal);

        void Hear()
        {
            said.AddRange(ada.VisibleTexts().Where(text => text == None));
            // Lets the notice go away, or the next call would hear it again.
            ada.Advance(3);
        }
    }

    private TestClient OpenContest()
    {
        var ada = World.Join("Ada");
        OpenPage(ada, "ContestTab");
        return ada;
    }
}
