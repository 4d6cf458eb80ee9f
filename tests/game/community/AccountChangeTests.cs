/*
 * Checks that signing out and in as somebody else on the same client leaves no trace of the first
 * account. Ada is first given a tag, chats, contest results, a past match and an open challenge,
 * and the pages that show them are opened so that the client has loaded them. After the change to
 * Cleo the same places are visited again and must show only her own state.
 */
using Kelvaro.Server.Testing;

namespace Kelvaro.Tests.Community;

public sealed class AccountChangeTests : SocialTest
{
    [Fact]
    public async Task Nothing_of_the_previous_account_shows_after_a_change()
    {
        var (bob, cleo) = (await Server.JoinAsync("Bob"), await Server.JoinAsync("Cleo"));
        int hob = Server.AddPlayer("Hob");
        var ada = World.Join("Ada");
        int adaId = ada.Id;
        Tag(adaId, bob.Id);
        Say(bob.Id, adaId, "For Ada's eyes only");
        // Only Bob's chat is opened below, so this line from Hob stays unread and keeps the unread
        // mark in play up to the change.
        Say(hob, adaId, "Unread");
        AddContestResults(adaId, wins: 2, losses: 3);
        Server.Use(backend => backend.History.AddMatch(adaId, 1, bob.Id, "Bob", didWin: true, 2, 0));
        OpenTab(ada, "OpenHistory");
        ada.PressKeys(Key.Escape);
        OpenPage(ada, "CommunityTab");
        var unread = ada.Find("UnreadCommunity");
        ClickInRow(ada, bob.Id, "Chat");
        await bob.DoAsync("Community.ChallengePlayer", adaId);
        ada.Advance(1.1);

        SignOutAndInAs(ada, "Cleo");
        // Changes Ada's results once more while Cleo is signed in, to catch a client that still
        // listens to the old account.
        AddContestResults(adaId, wins: 1, losses: 0);
        ada.Advance(1.1);

        Assert.False(unread.Active);
        Assert.DoesNotContain(ada.VisibleTexts(), text => text is "Bob" or "For Ada's eyes only");
        OpenTab(ada, "OpenHistory");
        Assert.True(ada.Find("NoEntries").Active);
        ada.PressKeys(Key.Escape);

        OpenPage(ada, "CommunityTab");
        // The highlight has moved to Cleo's row, and Ada's row now offers actions as another
        // player's does.
        Assert.True(InRow(ada, cleo.Id, "Highlight").Active && InRow(ada, adaId, "Actions").Active);
        Assert.False(InRow(ada, bob.Id, "Tagged").Active);
        foreach (string tab in (string[])["ChatsTab", "TaggedTab"])
        {
            OpenTab(ada, tab);
            Assert.Empty(ListedNames(ada));
        }

        // Neither Ada's earlier results nor the win added after the change may show in these
        // amounts.
        Assert.Equal(["0", "3"], Column(ada, "Running", "Amount"));
        Assert.True(ada.Find("ContestFight").Require<Button>().Interactable);
    }

    /// <summary>
    /// Signs in by name through the login form with the shared test password, so the account must
    /// already exist with it. The sync lets the sign-out finish before the form is used, and the
    /// method returns only once the main menu is up.
    /// </summary>
    private static void SignOutAndInAs(TestClient client, string name)
    {
        client.Shell.SignOut();
        client.Sync();
        client.Click("WithPassword");
        client.TypeInto("AccountName", $"{name}@example.org");
        client.TypeInto("Password", SocketPlayer.Password);
        client.PressKeys(Key.Enter);
        client.WaitFor(GameStateController.View.MainMenu);
    }
}
