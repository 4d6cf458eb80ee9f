/*
 * Tests the contest cycle: scores from matches, the limit of three losses, the closing with its
 * trophies, and the trophy slots of a profile. LoseAsync from MatchTest plays a whole match by
 * starting it and letting one player give up. Time passes only as far as a test moves the server's
 * clock, so contests end at a chosen moment.
 */
namespace Kelvaro.Server.Tests;

public class ContestTests : MatchTest
{
    private const Match.MatchType Contest = Match.MatchType.Contest;

    /// <summary>
    /// The time from the start of a test to the end of contest 1; one second less still lies within
    /// that contest.
    /// </summary>
    private static readonly TimeSpan UntilMonday = TimeSpan.FromDays(4.5);

    [Fact]
    public async Task Three_losses_end_a_players_contest_until_the_next_one_opens()
    {
        var scoreId = await Ada.AskAsync<int>("Contest.GetMyContestScoreId", 1);
        await Ada.FetchAsync<ContestPlayerScoreDTO>(scoreId);
        // The score record exists as soon as it is asked for, but it joins the contest's ranking
        // only once a match has counted.
        Assert.Empty(await Ada.FetchCollectionAsync<ContestPlayerScoreDTO>(1));

        await LoseAsync(Bob, Contest);
        // A normal match must not cost a life: the losses below are 3, not 4.
        await LoseAsync(Ada);
        for (var life = 0; life < 3; life++)
            await LoseAsync(Ada, Contest);

        Assert.True(Ada.Inbox.Record<ContestPlayerScoreDTO>(scoreId) is { wins: 1, losses: 3 });
        var ranking = Ada.Inbox.Collection<ContestPlayerScoreDTO>(1);
        Assert.Equal([(Ada.Id, 1), (Bob.Id, 3)], ranking.Select(score => (score.playerId, score.wins)).Order());
        await AssertRefusedAsync("NoLivesLeft", "Match.StartSearchForOpponent", Contest);

        Server.Clock.Advance(UntilMonday);
        await Ada.DoAsync("Match.StartSearchForOpponent", Contest);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_contest_closes_once_with_trophies_and_history_entries_even_if_the_server_was_down(bool serverRuns)
    {
        await LoseAsync(Ada, Contest);
        if (!serverRuns)
            await Server.StopAsync();
        Server.Clock.Advance(UntilMonday);
        if (!serverRuns)
            await Server.RestartAsync();
        // The extra time gives the server a chance to close the contest again. The list patterns
        // below fix the number of trophies and log entries, so a second closing would fail them.
        Server.Wait(120);

        var ada = await Server.JoinAsync("Ada");
        var contests = await ada.FetchCollectionAsync<ContestDTO>();
        Assert.Equal([(1, "10/2026"), (2, "11/2026")], contests.Select(contest => (contest.id, contest.title!)));
        Assert.Equal(contests[0].endTimestamp, contests[1].startTimestamp);
        Assert.True(await ada.FetchCollectionAsync<TrophyDTO>(Bob.Id)
            is [{ data2: 1, data4: 0, usedOnSlot: -1, name: "10/2026" }]);
        Assert.True(await ada.FetchCollectionAsync<EventLogDTO>(1)
            is [{ typeEnum: EventLog.Type.Contest, data2: 0, data4: 2 }, { type: 0 }]);
    }

    [Fact]
    public async Task A_match_that_outlasts_its_contest_does_not_count_in_the_next()
    {
        // The match starts one second before the contest ends and is given up one second after,
        // when contest 2 is already running.
        Server.Clock.Advance(UntilMonday - TimeSpan.FromSeconds(1));
        StartMatch(Contest);
        Server.Wait(2);
        await Ada.DoAsync("Match.GiveUp");

        Assert.Empty(await Ada.FetchCollectionAsync<ContestPlayerScoreDTO>(2));
    }

    [Fact]
    public async Task A_slot_holds_one_trophy_and_only_ones_own()
    {
        // Creates trophies 1 and 2 for Ada and 3 for Bob. Putting 2 into slot 8 must send 1 back
        // to -1, and trophy id 0 later clears the slot.
        foreach (var owner in (int[])[Ada.Id, Ada.Id, Bob.Id])
            Server.Use(backend => backend.Trophies.AwardForContest(owner, backend.Contests.Current(), wins: 1, place: 1));
        await Ada.FetchCollectionAsync<TrophyDTO>(Ada.Id);

        await Ada.DoAsync("Profile.SetTrophy", 1, 8);
        await Ada.DoAsync("Profile.SetTrophy", 2, 8);
        await AssertRefusedAsync("NotYourTrophy", "Profile.SetTrophy", 3, 8);
        await AssertRefusedAsync("UnknownSlot", "Profile.SetTrophy", 1, 9);
        Assert.Equal([-1, 8], (await Ada.FetchCollectionAsync<TrophyDTO>(Ada.Id)).Select(trophy => trophy.usedOnSlot));

        await Ada.DoAsync("Profile.SetTrophy", 0, 8);
        Assert.Equal([-1, -1], Ada.Inbox.Collection<TrophyDTO>(Ada.Id).Select(trophy => trophy.usedOnSlot));
    }
}
