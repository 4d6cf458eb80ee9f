/*
 * Checks what can be seen of matches from outside: by watching, in the list of matches and in
 * replays. Players' inboxes supply the evidence: Record gives the last pushed version of a match,
 * Collection the list as a client would hold it, and Calls what was sent to the screen. Time is
 * moved by hand, and a SyncAsync fetches the resulting pushes before they are compared. Replays do
 * both steps through StateAfterAsync.
 */
using Kelvaro.Shared;

namespace Kelvaro.Server.Tests;

public class SpectatorTests : MatchTest
{
    [Fact]
    public async Task A_watcher_finds_the_match_is_counted_follows_it_and_stays_at_its_end_free_for_challenges_until_they_leave()
    {
        var cyd = await Server.JoinAsync("Cyd");
        var id = StartMatch();
        await cyd.SyncAsync();

        // The id comes from the list that was pushed to Cyd, which shows that the match can be
        // found there.
        Assert.Equal(id, await cyd.AskAsync<int>("Match.WatchMatch", cyd.Inbox.Collection<MatchDTO>().Single().id));
        await cyd.DoAsync("Match.GiveUp");
        await cyd.DoAsync("Match.WatchMatch", id);
        Assert.Empty(await Ada.FetchCollectionAsync<MatchDTO>());
        // The players count as viewers: 3 with Cyd, 2 after he leaves, 3 when he returns.
        Assert.Equal([3, 2, 3], Ada.Inbox.Calls("SetViewerAmount").Select(call => call[0].To<int>()));

        var referee = Server.PlayToEnd(id);
        // A minute after the end nobody may have been sent out of the match.
        Server.Wait(60);
        await cyd.SyncAsync();
        await Ada.SyncAsync();

        Assert.Equal(referee.State, cyd.Inbox.Record<MatchDTO>(id)!.currentState);
        Assert.Empty(cyd.Inbox.Calls("GameEnded"));
        Assert.Empty(cyd.Inbox.Calls("ExitGame"));
        Assert.Empty(Ada.Inbox.Calls("ExitGame"));

        // Once the match is over, whoever still looks at it may be challenged.
        await Ada.DoAsync("Community.ChallengePlayer", cyd.Id);
        await cyd.SyncAsync();
        Assert.Equal(Ada.Id, Assert.Single(cyd.Inbox.Calls("MatchmakingPopup"))[0].To<int>());

        await cyd.DoAsync("Match.GiveUp");
        Assert.Empty(cyd.Inbox.Collection<MatchDTO>());
        Assert.Equal("UnknownMatch", await cyd.TryAsync("Match.WatchMatch", id));
    }

    [Fact]
    public async Task The_list_of_matches_keeps_up_in_the_menu_and_catches_up_after_a_match()
    {
        var (cyd, dan) = (await Server.JoinAsync("Cyd"), await Server.JoinAsync("Dan"));
        StartMatch();
        await cyd.DoAsync("Match.StartHotSeat");
        await Ada.DoAsync("Match.GiveUp");
        await dan.SyncAsync();

        // Dan stayed in the menu, while Ada was playing when Cyd's practice began. Both must end
        // with that match alone, without the one Ada gave up.
        Assert.All([Ada, dan], player => Assert.Contains(cyd.Id, player.Inbox.Collection<MatchDTO>().Single().playerIds!));
    }

    [Fact]
    public async Task A_replay_runs_from_the_first_state_to_the_last_and_pays_nothing()
    {
        var id = StartMatch();
        // Cyd did not play in this match, so it is unknown to him as a replay.
        Assert.Equal("UnknownMatch", await (await Server.JoinAsync("Cyd")).TryAsync("Match.ReplayMatch", id));
        var played = Server.PlayToEnd(id);
        // After the restart the replay has to be built from what was stored.
        await Server.RestartAsync();
        var ada = await Server.JoinAsync("Ada");

        Assert.Equal(id, await ada.AskAsync<int>("Match.ReplayMatch", id));
        // Taken before the wait, because later pushes replace the record in the inbox.
        var opening = ada.Inbox.Record<MatchDTO>(id)!;
        // Allows 3 seconds for each event and 90 on top: 40 events would get 210 seconds.
        Server.Wait(3 * played.Events.Count + 90);
        await ada.SyncAsync();

        Assert.Equal((0, opening.initialState), (opening.activePlayerId, opening.currentState));
        Assert.Equal(played.State, ada.Inbox.Record<MatchDTO>(id)!.currentState);
        Assert.NotEmpty(ada.Inbox.Calls("MoveCard"));
        Assert.Empty(ada.Inbox.Calls("GameEnded"));
    }

    [Fact]
    public async Task A_replay_pauses_steps_back_and_stops_when_it_is_left()
    {
        var id = StartMatch();
        Server.PlayToEnd(id);
        await Ada.DoAsync("Match.ReplayMatch", id);

        var start = await StateAfterAsync(seconds: 0);
        var bid = await StateAfterAsync(seconds: 2);
        var next = await StateAfterAsync(seconds: 1);
        // The call toggles: here it pauses the replay, further down it resumes it. While paused,
        // neither time nor the viewer's NextPhase event may move it.
        await Ada.DoAsync("Match.ReplayPause");
        await Ada.SendEventAsync(id, GameEvents.NextPhase);
        Assert.Equal(next, await StateAfterAsync(seconds: 10));

        // The first bid is begun but not yet made, so it goes with the rest of it.
        await Ada.DoAsync("Match.PreviousMove");
        Assert.Equal(start, await StateAfterAsync(seconds: 10));
        await Ada.DoAsync("Match.ReplayPause");
        List<string?> resumed = [];
        // Samples the state once a second, since the second in which each state returns after
        // resuming is not fixed.
        for (int second = 0; second < 4; second++)
            resumed.Add(await StateAfterAsync(seconds: 1));
        Assert.Contains(bid, resumed);
        Assert.Contains(next, resumed);

        await Ada.DoAsync("Match.GiveUp");
        // Leaving stops the replay, so the last sampled state remains.
        Assert.Equal(resumed[^1], await StateAfterAsync(seconds: 10));
        // If the two states were equal, the checks above would prove little.
        Assert.NotEqual(bid, next);
    }

    /// <summary>
    /// Lets the given time pass on the server and returns the state that Ada's client then holds.
    /// With 0 seconds it just collects what is already on its way.
    /// </summary>
    private async Task<string?> StateAfterAsync(double seconds)
    {
        Server.Wait(seconds);
        await Ada.SyncAsync();
        return Ada.Match.currentState;
    }
}
