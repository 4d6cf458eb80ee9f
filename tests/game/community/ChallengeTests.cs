/*
 * Covers challenges between players from both ends: Ada's client sends and answers them on screen,
 * while the other players act through direct server calls. After each remote action the client is
 * synchronized or advanced before its texts, buttons or view are read. The remaining cases are
 * refusals by the server, a challenge that only invites to a search, and a player who is already
 * in a match.
 */
using View = Kelvaro.GameStateController.View;

namespace Kelvaro.Tests.Community;

public sealed class ChallengeTests : SocialTest
{
    [Fact]
    public async Task Only_players_who_are_online_can_be_challenged()
    {
        // Hob is only added as an account and never connects, whereas Bob joins and counts as
        // online.
        int hob = Server.AddPlayer("Hob");
        var bob = await Server.JoinAsync("Bob");
        var ada = World.Join("Ada");
        OpenPage(ada, "CommunityTab");
        Assert.False(InRow(ada, hob, "Online").Active || InRow(ada, hob, "Challenge").Active);
        Assert.True(InRow(ada, bob.Id, "Online").Active);

        ClickInRow(ada, bob.Id, "Challenge");
        Assert.Contains("Challenge sent to Bob.", ada.VisibleTexts());
        await bob.DoAsync("Community.AcceptChallenge", ada.Id);

        ada.WaitFor(View.Game);
        // The match that opens must be the one with Bob, not just any game.
        Assert.Contains(bob.Id, ada.Shell.match!.playerIds!);
    }

    [Fact]
    public async Task The_challenger_hears_of_a_decline()
    {
        var bob = await Server.JoinAsync("Bob");
        var ada = World.Join("Ada");
        OpenPage(ada, "CommunityTab");
        ClickInRow(ada, bob.Id, "Challenge");

        await bob.DoAsync("Community.RejectChallenge", ada.Id);
        ada.Sync();

        Assert.Contains("Bob declined your challenge.", ada.VisibleTexts());
    }

    [Fact]
    public async Task A_challenge_slides_in_and_is_declined_or_accepted()
    {
        // The unclosed tag in the name shows that names are displayed as written and not read as
        // markup.
        var bob = await Server.JoinAsync("<b>Bob");
        var ada = World.Join("Ada");

        await ChallengeAsync();
        Assert.Contains("<b>Bob", ada.VisibleTexts());
        Assert.Contains("challenges you to a friendly match!", ada.VisibleTexts());
        // Both buttons are clicked before the popup has had time to leave. Only the first answer
        // may count, so one rejection is sent and no acceptance.
        ada.Click("Decline");
        ada.Click("Accept");
        ada.Advance(1.1);
        Assert.Single(ada.Requests("RejectChallenge"));
        Assert.Empty(ada.Requests("AcceptChallenge"));
        Assert.DoesNotContain("<b>Bob", ada.VisibleTexts());

        // The same player challenges again, which also shows that a decline does not block later
        // challenges and that the popup can be used anew.
        await ChallengeAsync();
        ada.Click("Accept");
        ada.WaitFor(View.Game);

        async Task ChallengeAsync()
        {
            await bob.DoAsync("Community.ChallengePlayer", ada.Id);
            // Gives the popup time to slide in, so that its buttons can be clicked.
            ada.Advance(1.1);
        }
    }

    [Fact]
    public async Task A_challenge_that_the_server_refuses_is_reported()
    {
        var (bob, cleo) = (await Server.JoinAsync("Bob"), await Server.JoinAsync("Cleo"));
        var ada = World.Join("Ada");
        OpenPage(ada, "CommunityTab");
        await bob.DoAsync("Community.ChallengePlayer", ada.Id);
        // The order matters: Bob must challenge first and only then become busy by watching Cleo's
        // match against the computer. Ada thus holds a challenge that was valid when it came but
        // is refused when she accepts.
        await bob.DoAsync("Match.WatchMatch", Server.StartMatch(cleo.Id, -cleo.Id));
        ada.Advance(1.1);

        OpenTab(ada, "Accept");
        Assert.Contains("This challenge is no longer open.", ada.VisibleTexts());

        ada.Advance(1.1);
        // The other direction: Bob is still watching, so a challenge sent to him is refused as
        // well, with a message of its own.
        ClickInRow(ada, bob.Id, "Challenge");
        Assert.Contains("Bob cannot play right now.", ada.VisibleTexts());
    }

    [Theory]
    [InlineData("Accept", 1)]
    [InlineData("Decline", 0)]
    public void A_challenge_that_is_not_friendly_is_only_a_call_to_search(string answer, int searches)
    {
        var ada = World.Join("Ada");
        // Handed straight to the popup, without any challenge on the server. Accepting must
        // therefore start one search, declining none, and neither may send an answer to a
        // challenge.
        MainMenuController.instance!.challengePopupController.IncomingChallenge(0, isFriendly: false);
        ada.Advance(1.1);
        Assert.Contains("You have been challenged!", ada.VisibleTexts());

        ada.Click(answer);

        Assert.Equal(searches, ada.Requests("StartSearchForOpponent").Count);
        Assert.Empty(ada.Requests("AcceptChallenge").Concat(ada.Requests("RejectChallenge")));
    }

    [Fact]
    public async Task A_player_in_a_match_is_watched_instead()
    {
        var (bob, cleo) = (await Server.JoinAsync("Bob"), await Server.JoinAsync("Cleo"));
        var ada = World.Join("Ada");
        // The tag is what links Bob to the TaggedPlaying indicator, which lights up while he
        // plays.
        Tag(ada.Id, bob.Id);
        OpenPage(ada, "CommunityTab");

        Server.StartMatch(bob.Id, cleo.Id);
        ada.Sync();
        // Found while it is showing and kept, so that the same object can be checked once the
        // match is over.
        var indicator = ada.Find("TaggedPlaying");
        Assert.Equal("Watch", ButtonText());

        await bob.DoAsync("Match.GiveUp");
        ada.Sync();
        Assert.False(indicator.Active);
        Assert.Equal("Challenge", ButtonText());

        int matchId = Server.StartMatch(bob.Id, cleo.Id);
        ada.Sync();
        // The button keeps the name Challenge even when it reads Watch; clicking it now must open
        // Bob's running match, the second one, instead of challenging him.
        ClickInRow(ada, bob.Id, "Challenge");
        Assert.Equal((View.Game, matchId), (ada.View, ada.Shell.match!.id));

        // Reads the label afresh at each call, because the text changes with Bob's state.
        string ButtonText() => InRow(ada, bob.Id, "Challenge").GetInChildren<Label>()!.Text;
    }
}
