/*
 * Exercises ranking, player search, tags and chat from the side of several connected players. A
 * request goes out through one player, and its effect is read from the answer or from the Inbox of
 * another, which holds what the server pushed to that connection. Ada and Bob start with equal
 * ratings, and Ada's account is the older one, which settles their order in rankings and chat
 * rooms.
 */
namespace Kelvaro.Server.Tests;

public class CommunityTests : ServerTest
{
    [Fact]
    public async Task The_ranking_pages_named_players_by_rating_then_by_age()
    {
        // Ratings rise from 1001 to 1019 in order of creation, and Reverse then lists the ids from
        // the strongest down.
        var stronger = Enumerable.Range(0, 19).Select(n => Server.AddPlayer($"Player {n}", elo: 1001 + n)).Reverse().ToList();
        var nameless = await (await Server.ConnectAsync()).AskAsync<int>("Login.Register", "device", "secret");

        Assert.Equal(stronger[..10], await Ada.AskAsync<List<int>>("Ranking.GetRanking", 0));
        // The answer starts with the page number, followed by up to ten ids. Page 1 holds the nine
        // remaining stronger players and Ada; Bob, equal in rating but younger, opens page 2.
        Assert.Equal([1, .. stronger[10..], Ada.Id], await Ada.AskAsync<List<int>>("Ranking.GetRankingAround", Ada.Id));
        Assert.Equal([2, Bob.Id], await Ada.AskAsync<List<int>>("Ranking.GetRankingAround", Bob.Id));
        // An account without a name is not ranked, so asking for its surroundings gives the first
        // page.
        Assert.Equal([0, .. stronger[..10]], await Ada.AskAsync<List<int>>("Ranking.GetRankingAround", nameless));
        // At ten players a page, this page number leads to an offset beyond the range of int, and
        // the answer must still be an empty page.
        Assert.Empty(await Ada.AskAsync<List<int>>("Ranking.GetRanking", int.MaxValue));
    }

    [Fact]
    public async Task Players_are_found_by_name_and_seen_to_come_and_go()
    {
        var cyd = await Server.JoinAsync("Cyd");

        Assert.Equal(cyd.Id, await Ada.AskAsync<int>("Community.FindPlayer", "cYD"));
        Assert.Equal(-1, await Ada.AskAsync<int>("Community.FindPlayer", ""));
        Assert.Equal([Ada.Id, Bob.Id, cyd.Id], Ada.Inbox.Record<OnlinePlayersDTO>(0)!.playerIds);

        // Abort skips the closing handshake, so the server has to notice the loss by itself. The
        // next message to Ada then carries the shorter list.
        Bob.Socket.Abort();
        await Ada.ReceiveAsync();
        Assert.Equal([Ada.Id, cyd.Id], Ada.Inbox.Record<OnlinePlayersDTO>(0)!.playerIds);
    }

    [Fact]
    public async Task A_tag_toggles_shows_on_the_profile_and_notes_the_last_interaction()
    {
        // Fetching Ada's tags first makes Bob's inbox follow them: the updated tag is read from it
        // below without another fetch.
        await Bob.FetchCollectionAsync<TaggedPlayerDTO>(Ada.Id);
        await Ada.DoAsync("Community.ToggleTagged", Bob.Id);
        var tagged = Ada.Inbox.Collection<TaggedPlayerDTO>().Single();

        Server.Wait(5);
        await Bob.DoAsync("Community.SendChatText", Ada.Id, "Hello");
        var touched = Bob.Inbox.Collection<TaggedPlayerDTO>(Ada.Id).Single();
        await Ada.DoAsync("Community.ToggleTagged", Bob.Id);

        Assert.Equal((Bob.Id, tagged.lastInteraction + 5), (touched.taggedPlayerId, touched.lastInteraction));
        Assert.Empty(Ada.Inbox.Collection<TaggedPlayerDTO>());
    }

    [Fact]
    public async Task A_chat_reaches_only_its_two_players_and_only_the_addressee_marks_it_read()
    {
        var cyd = await Server.JoinAsync("Cyd");
        await Bob.DoAsync("Community.SendChatText", Ada.Id, "A game?");
        await Ada.DoAsync("Community.SendChatText", Bob.Id, "Gladly");

        // Cyd has no conversation with Ada, so this call must change nothing. Ada's own call marks
        // what Bob wrote, while her "Gladly" stays unread until Bob marks it.
        await cyd.DoAsync("Community.MarkAsRead", Ada.Id);
        await Ada.DoAsync("Community.MarkAsRead", Bob.Id);
        await Bob.SyncAsync();

        Assert.All([Ada, Bob, await Server.JoinAsync("Ada")], reader => Assert.Equal(
            [(Ada.Id, Bob.Id, Bob.Id, "A game?", 1), (Ada.Id, Bob.Id, Ada.Id, "Gladly", 0)],
            reader.Inbox.Collection<ChatLineDTO>()
                .Select(line => (line.roomSmallerId, line.roomBiggerId, line.authorPlayerId, line.text!, line.didRead))));
        Assert.Empty(await cyd.FetchCollectionAsync<ChatLineDTO>());
        Assert.Equal("UnknownObject", await cyd.TryAsync("Cache.Get", "ChatLine:1"));
        Assert.Equal("UnknownObject", await cyd.TryAsync("Cache.Get", $"Collection:ChatLine:{Ada.Id}"));
    }

    [Fact]
    public async Task A_flood_of_lines_from_one_player_hides_no_other_conversation()
    {
        var flooder = Server.AddPlayer("Cyd");
        await Bob.DoAsync("Community.SendChatText", Ada.Id, "A game?");
        Server.Use(backend =>
        {
            // Together with Bob's line this makes one more than LinesShown. Dropping the oldest
            // line would remove "A game?"; instead the flooder's "1" must give way, which leaves
            // Bob's line and "2" up to LinesShown.
            for (var line = 1; line <= Chats.LinesShown; line++)
                backend.Chats.Write(flooder, Ada.Id, $"{line}");
        });

        var lines = (await Server.JoinAsync("Ada")).Inbox.Collection<ChatLineDTO>();

        Assert.Equal(["A game?", .. Enumerable.Range(2, Chats.LinesShown - 1).Select(line => $"{line}")],
            lines.Select(line => line.text));
    }

    [Fact]
    public async Task Unfit_lines_and_tags_are_refused()
    {
        await AssertRefusedAsync("TextEmpty", "Community.SendChatText", Bob.Id, " ");
        await AssertRefusedAsync("TextTooLong", "Community.SendChatText", Bob.Id, new string('x', 501));
        await AssertRefusedAsync("UnknownPlayer", "Community.SendChatText", 4711, "Anyone?");
        await AssertRefusedAsync("UnknownPlayer", "Community.ToggleTagged", Ada.Id);

        Assert.Empty(await Ada.FetchCollectionAsync<ChatLineDTO>());
    }

    [Fact]
    public async Task Another_sign_in_on_the_same_connection_replaces_the_personal_collections()
    {
        await Ada.DoAsync("Community.ToggleTagged", Bob.Id);
        await Ada.DoAsync("Community.SendChatText", Bob.Id, "Private");

        // The client object and its inbox stay the same, so Ada's line and tag would remain
        // visible to Cyd unless the server sent empty collections in their place.
        await Ada.SignInAsync("Cyd");

        Assert.Empty(Ada.Inbox.Collection<ChatLineDTO>());
        Assert.Empty(Ada.Inbox.Collection<TaggedPlayerDTO>());
    }
}
