/*
 * Checks what the end of a match changes: rating, experience, shards, cards, streaks and history.
 * Matches are played out by the server or cut short by a surrender. The outcome is then read from
 * the GameEnded call, which LastResult turns into text, and from the pushed profiles. Accounts
 * carry their values from match to match within a test, so later figures build on earlier ones.
 */
using Kelvaro.Shared;

namespace Kelvaro.Server.Tests;

public class ResultTests : MatchTest
{
    /// <summary>
    /// Writes the parameters of the latest GameEnded call as one text, so that nested lists can be
    /// compared in one go. It throws if no such call has arrived.
    /// </summary>
    private static string LastResult(SocketPlayer player) => WireValue.Of(player.Inbox.Calls("GameEnded")[^1]).ToString();

    [Fact]
    public async Task A_whole_match_pays_rating_experience_shards_and_a_card_once()
    {
        var id = StartMatch();
        var referee = Server.PlayToEnd(id);
        var (winner, loser) = (PlayerWith(referee.WinnerId), OpponentOf(PlayerWith(referee.WinnerId)));
        var taken = referee.CastlesOf(loser.Id);
        // Both messages come after the end and must not pay anyone a second time.
        await winner.DoAsync("Match.GiveUp");
        await loser.SendEventAsync(id, GameEvents.AnimationOver);

        // The inner list holds pairs whose second number is experience: 10 + 20 gives the winner's
        // 30. The loser's text mirrors the ratings and castles.
        Assert.Equal($"[true,1000,0,16,[0,10,1,20],1000,-16,2,{taken}]", LastResult(winner));
        Assert.Equal($"[false,1000,0,-16,[0,10],1000,16,{taken},2]", LastResult(loser));
        // The shards are the 300 of a new account plus one for each castle, here 2. With 30
        // experience the winner reaches level 2, which unlocks card 5.
        Assert.True(winner.Profile is { elo: 1016, xp: 30, level: 2, shards: 302, gameWins: 1, unlockedCards: [.., 5] });
        Assert.True(loser.Profile is { elo: 984, xp: 10, gameLosses: 1, currentOpenGame: 0 });
        Assert.Equal(300 + taken, loser.Profile.shards);
        Assert.True(loser.Match is { isEnded: true, activePlayerId: not 0 });

        var entry = (await winner.FetchCollectionAsync<EventLogDTO>(1)).Single();
        Assert.Equal(
            (id, loser.Id, 1, 2, taken, loser.Profile.name),
            (entry.data, entry.data2, entry.data3, entry.data4, entry.data5, entry.name));
    }

    [Fact]
    public async Task The_computer_has_no_record_and_a_match_stored_with_its_former_looks_resumes_and_replays()
    {
        var id = Server.StartMatch(Ada.Id, -Ada.Id);
        var state = Server.PlayUntil(id, match => match.Turn > 1).State;
        // An earlier version kept the computer's looks with the terms.
        Server.Use(backend => backend.Database.Execute(
            """UPDATE matches SET terms = json_set(terms, '$.Computer', json('{"Elo":1100,"Wins":4,"Xp":35}'))"""));

        await Server.RestartAsync();
        var ada = await Server.JoinAsync("Ada");
        // The additional entry in the stored terms must not keep the match from resuming in the
        // same state.
        Assert.Equal(state, (await ada.FetchAsync<MatchDTO>(id))!.currentState);
        Assert.Null(await ada.FetchAsync<PlayerDTO>(-ada.Id));
        Assert.Null(await ada.FetchAsync<PlayerDTO>(-id));

        await ada.DoAsync("Match.GiveUp");
        Assert.Equal(id, await ada.AskAsync<int>("Match.ReplayMatch", id));
        Assert.Equal([-ada.Id, ada.Id], ada.Inbox.Record<MatchDTO>(id)!.playerIds!.Order());
    }

    [Fact]
    public async Task A_streak_and_the_win_boost_add_experience_and_a_loss_ends_the_streak()
    {
        await LoseAsync(Bob);
        await Ada.DoAsync("Payment.ActivateOption", PaymentOption.Type.BoostWin);
        await LoseAsync(Bob);
        // The second win starts from rating 1016 and 30 experience, and adds 10 + 20 + 10 + 5 = 45
        // with the streak and the boost.
        Assert.Equal("[true,1016,30,15,[0,10,1,20,2,10,3,5],984,-15,0,0]", LastResult(Ada));

        await LoseAsync(Ada);
        // The sum is 30 + 45 + 10 for the defeat = 85. The current streak falls to 0 while the
        // highest stays at 2.
        Assert.True(Ada.Profile is { winStreak: 0, highestWinStreak: 2, gameWins: 2, gameLosses: 1, xp: 85 });
    }

    [Fact]
    public async Task A_friendly_match_given_up_at_once_earns_nothing()
    {
        await LoseAsync(Bob, Match.MatchType.Friendly);

        Assert.Equal("[true,1000,0,0,[],1000,0,0,0]", LastResult(Ada));
        Assert.True(Ada.Profile is { friendlyGames: 1, gameWins: 0, xp: 0 });
    }

    [Fact]
    public async Task A_result_that_cannot_be_stored_leaves_the_match_running_and_nobody_paid()
    {
        var id = StartMatch();

        // The exception follows the surrender inside the same Use, so the surrender has to be
        // undone and the exception passed on.
        Assert.Throws<IOException>(() => Server.Use(backend =>
        {
            backend.Matches.Find(id)!.GiveUp(Ada.Id);
            throw new IOException("The disk is full.");
        }));
        await Bob.DoAsync("Match.GiveUp");
        await Ada.SyncAsync();

        // One GameEnded and one win for Ada show that her undone surrender left no trace.
        Assert.Single(Ada.Inbox.Calls("GameEnded"));
        Assert.True(Ada.Profile is { gameWins: 1, gameLosses: 0 });
    }

    [Fact]
    public async Task The_history_shows_the_newest_first_and_tagged_players_on_request()
    {
        var cyd = await Server.JoinAsync("Cyd");
        // Cyd asks for this list once, before any match; what it holds later comes from pushes.
        await cyd.FetchCollectionAsync<EventLogDTO>(0);
        var first = await LoseAsync(Ada);
        await cyd.DoAsync("Community.ToggleTagged", Ada.Id);
        var second = await LoseAsync(Bob);

        Assert.Empty(await cyd.FetchCollectionAsync<EventLogDTO>(1));
        // The first match ended before Ada was tagged, so tagging has to bring in her earlier
        // entries too.
        Assert.Equal(
            [(Ada.Id, second, (int)EventLog.GameResult.Won), (Ada.Id, first, (int)EventLog.GameResult.GaveUp)],
            cyd.Inbox.Collection<EventLogDTO>(0).Select(entry => (entry.playerId, entry.data, entry.data3)));
    }
}
