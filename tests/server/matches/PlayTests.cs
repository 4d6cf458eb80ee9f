/*
 * Checks how a running match treats events, time limits, lost connections and restarts. Several
 * tests start from ReachBidAsync, which brings a match to its first bid, and then act through the
 * players' connections. The referee is the match on the server and is read directly, whereas a
 * player's Match is the record pushed to that player and may need a SyncAsync first. Server.Wait
 * and Server.Clock.Advance let time run, and Server.PlayUntil moves a match on until a condition
 * holds.
 */
using System.Globalization;
using Kelvaro.Shared;
using static Kelvaro.Shared.GameEvents;

namespace Kelvaro.Server.Tests;

public class PlayTests : MatchTest
{
    /// <summary>
    /// Seconds that suffice to run out the time for a first bid.
    /// </summary>
    private const int Bid = 75;

    [Fact]
    public async Task A_bid_reaches_both_players_as_moves_and_as_the_new_state()
    {
        var (id, referee, bidder) = await ReachBidAsync();
        // Both values are taken before the bid starts, because accepting it changes the state and
        // sets a new deadline.
        var (card, deadline) = (OfferedCard(referee), bidder.Match.moveTimer);
        Server.Wait(10);

        await bidder.SendEventAsync(id, OnCardClick, card);
        await bidder.SendEventAsync(id, ChangeCoinsOnCard, 1);
        // Choosing a card and coins does not renew the deadline, even 10 seconds into the
        // decision; accepting the selection does.
        Assert.Equal(deadline, bidder.Match.moveTimer);
        await bidder.SendEventAsync(id, AcceptSelection);
        await SyncAsync();

        Assert.All([Ada, Bob], player =>
        {
            var match = player.Match;
            Assert.Equal((referee.State, OpponentOf(bidder).Id), (match.currentState, match.activePlayerId));
            // The deadline is counted from the match's own currentTime: at 100, say, the opponent
            // would have until 140.
            Assert.Equal((match.currentTime, match.currentTime + 40), (match.moveStarted, match.moveTimer));
            Assert.Equal([3, bidder.Id, 7, card], player.Inbox.Calls("MoveCoin")[^1].Select(value => value.To<int>()));
        });
    }

    [Fact]
    public async Task Events_from_the_wrong_hands_change_nothing()
    {
        var (id, referee, bidder) = await ReachBidAsync();
        var (card, before) = (OfferedCard(referee), referee.State);
        var (watcher, elsewhere) = (await Server.JoinAsync("Cyd"), await Server.JoinAsync("Dan"));
        await watcher.DoAsync("Match.WatchMatch", id);
        await elsewhere.DoAsync("Match.StartHotSeat");

        // Three senders without the right to move: the opponent, whose turn it is not, a watcher,
        // and a player who sits in another match.
        foreach (var sender in (SocketPlayer[])[OpponentOf(bidder), watcher, elsewhere])
        {
            await sender.SendEventAsync(id, OnCardClick, card);
            await sender.DoAsync("Match.DoRandomMove", false);
        }

        // Now the active player sends what does not fit: the id of another match, then a card and
        // a lane that must be ignored.
        await bidder.SendEventAsync(elsewhere.Match.id, OnCardClick, card);
        await bidder.SendEventAsync(id, OnCardClick, 4711);
        await bidder.SendEventAsync(id, OnLaneClick, 9);
        // A watcher cannot surrender for the players, neither by sending the action as an event
        // nor by the call, which merely ends the watching.
        await watcher.SendEventAsync(id, MatchReferee.GiveUpAction);
        await watcher.DoAsync("Match.GiveUp");
        Assert.Equal("OnlyInPractice", await bidder.TryAsync("Match.DisableTimer"));

        // One comparison at the end covers all the attempts above, since any that took effect
        // would have altered the state.
        Assert.Equal(before, await bidder.AskAsync<string>("Match.GetGameState"));
    }

    [Fact]
    public async Task Only_a_player_ends_a_lane_show_and_without_one_the_time_limit_does()
    {
        var id = StartMatch();
        var referee = Server.PlayUntil(id, match => match.Phase == Game.Phase.Score);
        var watcher = await Server.JoinAsync("Cyd");
        await watcher.DoAsync("Match.WatchMatch", id);

        // Neither the watcher's signal nor one sent by a player under match id 0 may end the show.
        await watcher.SendEventAsync(id, AnimationOver);
        await Ada.SendEventAsync(0, AnimationOver);
        // 29.75 and 0.25 seconds add up to the limit of 30, so the phase is checked just before it
        // and right on it.
        Server.Wait(29.75);
        Assert.Equal(Game.Phase.Score, referee.Phase);

        Server.Wait(0.25);
        Assert.NotEqual(Game.Phase.Score, referee.Phase);
    }

    [Fact]
    public async Task Emojis_are_relayed_only_in_the_senders_name_and_from_their_deck()
    {
        var id = StartMatch();

        // The first emoji claims to come from Bob and the second is not in Ada's deck. Single
        // below shows that the third alone got through.
        await Ada.SendEventAsync(id, Emoji, Bob.Id, 1);
        await Ada.SendEventAsync(id, Emoji, Ada.Id, 17);
        await Ada.SendEventAsync(id, Emoji, Ada.Id, 2);
        await Bob.SyncAsync();

        Assert.Equal([Ada.Id, 2], Bob.Inbox.Calls("DisplayEmoji").Single().Select(value => value.To<int>()));
    }

    [Fact]
    public async Task A_time_out_plays_a_random_move_and_a_move_of_ones_own_forgives_it()
    {
        var (id, referee, idler) = await ReachBidAsync();

        // The bid is left to run out. The random move made in its place leads to the next phase
        // and counts as one skipped turn.
        Server.Wait(Bid);
        await SyncAsync();
        Assert.Equal(Game.Phase.Recruitment2, referee.Phase);
        Assert.Equal(1, SkippedBy(idler));

        Server.PlayUntil(id, match => match.AwaitsDecision && match.ActivePlayerId == idler.Id);
        // Asking for a random move is a decision by the player, so it resets the streak, unlike
        // the one made by the time-out.
        await idler.DoAsync("Match.DoRandomMove", false);
        Assert.Equal(0, SkippedBy(idler));
    }

    [Fact]
    public async Task Clicking_without_end_uses_up_the_time_for_a_decision()
    {
        var (id, referee, bidder) = await ReachBidAsync();
        var card = OfferedCard(referee);

        // Counting from 1 sends one click fewer than the limit: with a limit of 5 it would be 4.
        // The click after the loop reaches the limit.
        for (var click = 1; click < Tuning.MaxClicksPerDecision; click++)
            await bidder.SendEventAsync(id, OnCardClick, card);
        Assert.Equal(Game.Phase.Recruitment1, referee.Phase);

        await bidder.SendEventAsync(id, OnCardClick, card);
        Assert.NotEqual(Game.Phase.Recruitment1, referee.Phase);
        // Reaching the limit is treated like a time-out, so the streak rises to 1.
        Assert.Equal((referee.State, 1), (bidder.Match.currentState, SkippedBy(bidder)));
    }

    [Fact]
    public async Task Three_skipped_turns_in_a_row_lose_and_the_history_says_that_the_time_ran_out()
    {
        var id = StartMatch();
        var referee = Server.Referee(id);

        // Each pass brings the match to a decision of Ada's and lets exactly its time limit
        // elapse, until the referee ends the match.
        while (!referee.IsOver)
        {
            Server.PlayUntil(id, match => match.AwaitsDecision && match.ActivePlayerId == Ada.Id);
            Server.Clock.Advance(TimeSpan.FromSeconds(referee.TimeLimitSeconds));
        }

        await Ada.SyncAsync();

        Assert.Equal((Bob.Id, 3, 3), (Ada.Match.winnerPlayerId, SkippedBy(Ada), referee.Turn));
        // The reason is kept for each side: Ada's entry says that her time ran out, Bob's that he
        // won.
        Assert.Equal((int)EventLog.GameResult.OutOfTime, (await Ada.FetchCollectionAsync<EventLogDTO>(1)).Single().data3);
        Assert.Equal((int)EventLog.GameResult.Won, (await Bob.FetchCollectionAsync<EventLogDTO>(1)).Single().data3);
    }

    [Fact]
    public async Task The_computer_plays_a_practice_match_to_its_end_one_visible_click_at_a_time()
    {
        await Ada.DoAsync("Match.StartHotSeat");
        var referee = Server.Referee(Ada.Match.id);

        while (!referee.IsOver)
        {
            var events = referee.Events.Count;
            // Ada's own moves are made at once and skip the check below, because one random move
            // can add several events, such as a card, its coins and the acceptance.
            if (referee.AwaitsDecision && referee.ActivePlayerId == Ada.Id)
            {
                await Ada.DoAsync("Match.DoRandomMove", false);
                continue;
            }

            Server.Wait(0.5);
            // In half a second the computer may add at most one event, so that a client can show
            // its clicks one by one.
            Assert.InRange(referee.Events.Count - events, 0, 1);
        }

        await Ada.SyncAsync();
        Assert.Equal(2, referee.CastlesOf(Ada.Match.winnerPlayerId));
        // Practice leaves the rating and the win counts at their starting values but still pays
        // experience, 30 for a win and 10 for a defeat.
        Assert.True(Ada.Profile is { elo: 1000, gameWins: 0, gameLosses: 0, currentOpenGame: 0 });
        Assert.Equal(referee.WinnerId == Ada.Id ? 30 : 10, Ada.Profile.xp);
    }

    [Fact]
    public async Task Practice_without_a_timer_waits_for_good_even_across_a_restart()
    {
        await Ada.DoAsync("Match.StartHotSeat");
        var id = Ada.Match.id;
        await Ada.DoAsync("Match.DisableTimer");
        // Just the state is kept, as the referee has to be looked up again after the restart.
        var waiting = Server.PlayUntil(id, match => match.AwaitsDecision && match.ActivePlayerId == Ada.Id).State;

        // Twice the bidding time passes on each side of the restart, so a timer that came back
        // with the restart would show.
        Server.Wait(2 * Bid);
        await Server.RestartAsync();
        Server.Wait(2 * Bid);

        Assert.Equal(waiting, Server.Referee(id).State);
        Assert.True(Server.Referee(id).Board.HasFlag(Game.Flag.NoTimer));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_player_returns_to_the_open_match_whether_the_client_fetches_it_or_not(bool fetches)
    {
        var (id, referee, bidder) = await ReachBidAsync();
        // The connection drops without a sign-out, and the player then joins again under the same
        // name.
        bidder.Socket.Abort();
        var back = await Server.JoinAsync(bidder.Profile.name!);

        // Fetching the open match or letting a second pass must both put the player back in the
        // seat; otherwise the move below would not count.
        if (fetches)
            await back.FetchAsync<MatchDTO>(back.Profile.currentOpenGame);
        else
            Server.Wait(1);
        await back.DoAsync("Match.DoRandomMove", false);

        Assert.Equal((Game.Phase.Recruitment2, referee.State), (referee.Phase, back.Inbox.Record<MatchDTO>(id)!.currentState));
    }

    [Fact]
    public async Task A_match_that_cannot_be_resumed_lets_its_players_go()
    {
        await ReachBidAsync();
        // Overwriting the action of the stored events makes the match impossible to resume. This
        // needs a match under way, hence the bid reached first.
        Server.Use(backend => backend.Database.Execute("UPDATE matchEvents SET action = 'Nonsense'"));

        await Server.RestartAsync();

        Assert.Equal(0, (await Server.JoinAsync("Ada")).Profile.currentOpenGame);
    }

    /// <summary>
    /// The card on offer is the ninth field of the state, which is separated by '#'. Parsing throws
    /// if that field holds no number, so call this while a card is on offer.
    /// </summary>
    private static int OfferedCard(MatchReferee referee) => int.Parse(referee.State.Split('#')[8], CultureInfo.InvariantCulture);

    /// <summary>
    /// The streaks stand in the same order as playerIds. The value comes from the player's pushed
    /// record, so it is as old as the last message received.
    /// </summary>
    private static int SkippedBy(SocketPlayer player) =>
        player.Match.skippedTurnStreak![player.Match.playerIds!.IndexOf(player.Id)];

    /// <summary>
    /// Starts a match and lets 2 seconds pass, which opens the first bid. Either player may be the
    /// first bidder, so tests use the returned one instead of assuming Ada.
    /// </summary>
    private async Task<(int Id, MatchReferee Referee, SocketPlayer Bidder)> ReachBidAsync()
    {
        var id = StartMatch();
        Server.Wait(2);
        await SyncAsync();

        var referee = Server.Referee(id);
        Assert.Equal(Game.Phase.Recruitment1, referee.Phase);
        return (id, referee, PlayerWith(referee.ActivePlayerId));
    }
}
