/*
 * Exercises the search for an opponent and the challenges between players, as seen through the
 * players' own connections. Each test sends calls as Ada, Bob or a further player who joins, and
 * moves the server's clock with Server.Wait where a delay matters. A SyncAsync comes before
 * reading what another player or the clock has caused. A currentOpenGame of 0 means that the
 * player is in no match, and refusals are compared by their error name.
 */
using static Kelvaro.Match.MatchType;

namespace Kelvaro.Server.Tests;

public class MatchmakingTests : MatchTest
{
    private const string Search = "Match.StartSearchForOpponent";

    [Fact]
    public async Task Two_searches_meet_and_the_record_arrives_in_an_earlier_message_than_the_call()
    {
        await Ada.DoAsync(Search, Normal);
        // The repeated search must not pair Ada with herself: the next line still finds her
        // searching.
        await Ada.DoAsync(Search, Normal);
        Assert.Equal(Ada.Id, await Bob.AskAsync<int>("Community.GetCurrentlySearchingPlayer"));
        await Bob.DoAsync(Search, Contest);
        await Ada.SyncAsync();

        // Zip keeps each match type with its player, and Order sorts the pairs by player id, so
        // the seats may fall either way.
        Assert.Equal([(Ada.Id, Normal), (Bob.Id, Contest)], Ada.Match.playerIds!.Zip(Ada.Match.matchTypeForPlayer!).Order());
        Assert.Equal(0, await Bob.AskAsync<int>("Community.GetCurrentlySearchingPlayer"));
        Assert.All([Ada, Bob], player =>
        {
            // TakeWhile stops at the first message that carries a call, so a match record sent
            // together with that call would not count.
            var before = player.Inbox.Messages.TakeWhile(message => message.calls.Count == 0);
            var pushed = before.SelectMany(message => message.objects).Select(push => push.Key);
            Assert.Contains($"Match:{player.Profile.currentOpenGame}", pushed);
        });
        await AssertRefusedAsync("AlreadyInMatch", Search, Normal);
        await AssertRefusedAsync("AlreadyInMatch", "Match.StartHotSeat");
    }

    [Fact]
    public async Task The_computer_steps_in_after_the_stated_wait_and_only_if_allowed()
    {
        await Ada.DoAsync(Search, Normal);
        // 44 seconds are one short of the wait; the single second further down completes 45 and
        // brings in the computer.
        Server.Wait(44);
        await Ada.SyncAsync();
        Assert.Equal(0, Ada.Profile.currentOpenGame);
        Server.Wait(1);

        await Bob.DoAsync("Profile.ChangeSetting", Settings.Type.MatchAgainstAi, false);
        await Bob.DoAsync(Search, Normal);
        Server.Wait(60);
        await SyncAsync();

        // The computer plays under the negated id of its opponent, so it sorts first.
        Assert.Equal([-Ada.Id, Ada.Id], Ada.Match.playerIds!.Order());
        Assert.Equal(0, Bob.Profile.currentOpenGame);
    }

    [Fact]
    public async Task A_search_ends_when_it_is_cancelled_or_its_player_leaves()
    {
        await Ada.DoAsync(Search, Normal);
        await Ada.DoAsync("Match.StopSearchForOpponent");
        await Bob.DoAsync(Search, Normal);
        // Signing in as Cyd on the same connection ends Bob's search. He signs in again so that
        // his own profile can be read after the 60 seconds, which exceed the computer's wait of
        // 45.
        await Bob.SignInAsync("Cyd");
        await Bob.SignInAsync("Bob");
        Server.Wait(60);
        await SyncAsync();

        Assert.Equal((0, 0), (Ada.Profile.currentOpenGame, Bob.Profile.currentOpenGame));
        await AssertRefusedAsync("UnknownMatchType", Search, Friendly);
    }

    [Fact]
    public async Task A_search_rests_while_its_player_watches()
    {
        var cyd = await Server.JoinAsync("Cyd");
        await cyd.DoAsync(Search, Normal);
        await cyd.DoAsync("Match.WatchMatch", StartMatch());
        // The 45 seconds pass while Cyd watches. Leaving the match does not start one by itself;
        // the next second does.
        Server.Wait(50);
        await cyd.DoAsync("Match.GiveUp");
        Assert.Equal(0, cyd.Profile.currentOpenGame);

        Server.Wait(1);
        await cyd.SyncAsync();
        Assert.Contains(-cyd.Id, cyd.Match.playerIds!);
    }

    [Fact]
    public async Task An_accepted_challenge_starts_a_friendly_match()
    {
        await Bob.DoAsync("Community.ChallengePlayer", Ada.Id);
        await Ada.DoAsync("Community.AcceptChallenge", Bob.Id);
        await Bob.SyncAsync();

        Assert.Equal([Bob.Id, true], Ada.Inbox.Calls("MatchmakingPopup").Single().Select(value => value.ToPlain()));
        Assert.Equal([Friendly, Friendly], Bob.Match.matchTypeForPlayer);
        Assert.Equal("PlayerNotAvailable", await (await Server.JoinAsync("Cyd")).TryAsync("Community.ChallengePlayer", Ada.Id));
    }

    [Fact]
    public async Task A_challenge_never_made_rejected_lapsed_or_overtaken_cannot_be_accepted()
    {
        // Three ways to end a pending challenge: Ada rejects it, its lifetime passes, or Bob
        // enters a match. The last one leaves Bob in that match, so it has to stay at the end.
        Func<Task>[] endings =
        [
            () => Ada.DoAsync("Community.RejectChallenge", Bob.Id),
            () => Task.Run(() => Server.Clock.Advance(Tuning.ChallengeLifetime)),
            () => Bob.DoAsync("Match.StartHotSeat"),
        ];
        await AssertRefusedAsync("NoSuchChallenge", "Community.AcceptChallenge", Bob.Id);

        foreach (var ending in endings)
        {
            await Bob.DoAsync("Community.ChallengePlayer", Ada.Id);
            // The challenger cannot accept on behalf of the challenged player.
            Assert.Equal("NoSuchChallenge", await Bob.TryAsync("Community.AcceptChallenge", Ada.Id));
            await ending();
            await AssertRefusedAsync("NoSuchChallenge", "Community.AcceptChallenge", Bob.Id);
        }

        await Bob.SyncAsync();
        // Single spans all three rounds: the rejection is reported to Bob, the other two endings
        // are not.
        Assert.Equal([Ada.Id], Bob.Inbox.Calls("ChallengeDeclined").Single().Select(value => value.ToPlain()));
    }
}
