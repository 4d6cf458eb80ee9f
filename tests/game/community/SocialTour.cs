/*
 * Walks a client through the community, contest and history screens and calls Look at each state
 * worth seeing, in three languages. Each test begins with the empty screens, since the players,
 * messages and results added later stay for the rest of the walk. Server data is changed between
 * looks while the client stays connected. The order of clicks matters: a panel has to be closed
 * before what lies behind it is used.
 */
extern alias server;

namespace Kelvaro.Tests.Community;

/// <summary>Looks at the community page, the contest and the history, empty and full.</summary>
public sealed class SocialTour : SocialTest
{
    /// <summary>
    /// The second value is the window's width; both tests use a height of 1000.
    /// </summary>
    public static TheoryData<string, int> Screens => new() { { "en", 568 }, { "de", 520 }, { "fr", 520 } };

    [Theory, MemberData(nameof(Screens))]
    public async Task The_community_is_legible(string language, int width)
    {
        var ranked = AddRanked(above: 12, below: 10);
        var bob = await Server.JoinAsync("Bob");
        var cleo = await Server.JoinAsync("<b>Cleo</b>");
        var ada = World.Join("Adalberta", language, window: (width, 1000));
        OpenPage(ada, "CommunityTab");
        ada.Click("ChatsTab");
        ada.Look("community-chats-empty");
        ada.Click("TaggedTab");
        ada.Look("community-tagged-empty");

        var wendeline = await Server.JoinAsync("Wendeline Wolkenweh");
        // The list mixes signed-in players with two who never sign in, and has a name with markup
        // and the longest of the fixed names, ranked[9].
        Tag(ada.Id, bob.Id, cleo.Id, ranked[9], ranked[0], wendeline.Id);
        // Puts one tagged player into a match, so that the list has someone who is playing.
        Server.StartMatch(cleo.Id, (await Server.JoinAsync("Dagobert Wunderlich")).Id);
        ada.Click("Invite");
        ada.Look("community-tagged");
        ada.Click("SortPlayers");
        ada.Look("community-sort", afterSeconds: 3);
        ada.PressKeys(Key.Escape);

        ada.Click("AddPlayer");
        ada.Look("community-add-empty");
        ada.TypeInto("WantedName", "Bob");
        ada.Click("FindPlayer");
        ada.Look("community-add");
        ada.Click("Found/Chat");
        ada.Look("community-chat-empty");

        Say(bob.Id, ada.Id, "Good game! I never saw that Siren coming, and then you took the castle with a single Squire.");
        Say(ada.Id, bob.Id, "Thank you. One more?");
        Say(bob.Id, ada.Id, "Yes");
        // Markup in this message and right-to-left text mixed with English in the next are there
        // to be looked at in the chat list.
        Say(ranked[9], ada.Id, "Well met, <i>stranger</i>");
        Say(ranked[5], ada.Id, "مرحبا! Good luck in the contest, يا صديقي");
        // 23 times 20 characters make a draft of 460. No Enter follows, so it is looked at unsent.
        ada.Type(string.Concat(Enumerable.Repeat("Bid low, then pass. ", 23)));
        ada.Look("community-chat");
        ada.PressKeys(Key.Escape);
        ada.PressKeys(Key.Escape);
        ada.Click("ChatsTab");
        ada.Look("community-chats");

        OpenTab(ada, "RankingTab");
        ada.Click("TopTen");
        ada.Look("community-top-ten");
        ada.PressKeys(Key.Escape);
        ada.Click("OwnRating");
        ada.Look("community-ranking");
        await wendeline.DoAsync("Community.ChallengePlayer", ada.Id);
        ada.Look("community-challenge", afterSeconds: 1.2);
    }

    [Theory, MemberData(nameof(Screens))]
    public void The_contest_and_the_history_are_legible(string language, int width)
    {
        var ranked = AddRanked(above: 30);
        var ada = World.Join("Adalberta", language, window: (width, 1000));
        ada.Click("OpenHistory");
        ada.Look("history-empty");
        ada.PressKeys(Key.Escape);
        ada.Click("ContestTab");
        ada.Look("contest-empty");
        ada.Click("OpenContestRanking");
        ada.Look("contest-ranking-empty");

        AddContestResults(ada.Id, wins: 4, losses: 2);
        // A week carries the clock past the end of the contest, so Ada's first results belong to
        // an earlier one.
        PassDays(7);
        foreach (var (place, id) in ranked.Index())
            AddContestResults(id, wins: (30 - place) / 2, losses: place % 4);
        // Places 7 and 8 also have 11 wins, with 3 losses and none, so Ada's single loss puts her
        // between them.
        AddContestResults(ada.Id, wins: 11, losses: 1);
        ada.Look("contest-ranking");
        ada.PressKeys(Key.Escape);
        ada.Look("contest");
        ada.Click("ContestFight");
        ada.Look("contest-search");
        ada.Click("CancelSearch");

        Tag(ada.Id, ranked[9]);
        Server.Use(backend =>
        {
            backend.History.AddMatch(ada.Id, 1, ranked[0], "", didWin: true, 2, 1);
            // This match is between two others, one of whom Ada has just tagged.
            backend.History.AddMatch(ranked[9], 2, ranked[1], "", didWin: true, 2, 0);
            backend.History.AddMatch(ada.Id, 3, -ada.Id, "", didWin: false, 0, 2);
            // The alias picks the server assembly's own GameResult.
            backend.History.AddMatch(ada.Id, 4, ranked[2], "", didWin: false, 0, 0, server::Kelvaro.EventLog.GameResult.GaveUp);
        });
        OpenPage(ada, "PlayTab");
        ada.Click("OpenHistory");
        ada.Look("history");
        ada.PressKeys(Key.Escape);

        Server.Use(backend =>
        {
            // Without a WHERE clause this leaves every contest with no duration. The statement
            // changes the table alone, so the contests are published afterwards for the client to
            // learn of it.
            backend.Database.Execute("UPDATE contests SET startTimestamp = endTimestamp");
            backend.Clients.Publish(backend.Contests.All());
        });
        ada.Click("ContestTab");
        ada.Look("contest-none");
    }
}
