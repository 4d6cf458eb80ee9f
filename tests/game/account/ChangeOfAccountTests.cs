/*
 * Checks that nothing of one account stays visible on a device once another account signs in
 * there. Ada's device gathers traces, opens its screens once and is handed to Bob, who also signs
 * in on a newly launched device. Visit then leads both devices through the same clicks, and
 * Picture turns each stage into a list that must match the other. LeaveTraces writes to the server
 * before and after the change of account.
 */
using Kelvaro.Shared;
using static Kelvaro.GameStateController;

namespace Kelvaro.Tests.Account;

public sealed class ChangeOfAccountTests : AccountTest
{
    /// <summary>The clicks that open each screen, and whether it is a popup.</summary>
    private static readonly (string[] Clicks, bool IsPopup)[] Screens =
    [
        (["ProfileTab"], false),
        (["EditPortrait"], true),
        (["OwnPortrait"], true),
        (["CommunityTab", "ChatsTab"], false),
        (["TaggedTab"], false),
        (["OwnRating"], false),
        (["ContestTab"], false),
        (["OpenContestRanking"], true),
        (["DeckTab"], false),
        (["PlayTab"], false),
        (["OpenHistory"], true),
        (["OwnShards"], true),
        (["OpenSettings"], true),
    ];

    [Fact]
    public async Task Every_screen_looks_as_it_does_on_a_device_that_never_saw_the_previous_account()
    {
        await Server.JoinAsync("Bob");
        int cleoId = Server.AddPlayer("Cleo");
        var used = World.Join("Ada");
        int adaId = used.Id;
        // Runs before the restart, so the device signs in again with these traces already in Ada's
        // account.
        LeaveTraces(adaId, cleoId);
        used = used.Restart();
        used.WaitFor(View.MainMenu);
        used.Sync();
        Press(used, "OwnShards", "BoostXP/Activate", "DoUnlock");
        Redeem(used, "SECRET");
        Press(used, "ShopPopup/Close", "OpenSettings", "Music", "SettingsPopup/Close");
        // Opens the screens while Ada is still signed in, with nothing to compare yet, so that
        // whatever they load or keep could be left over for Bob.
        Visit([used], _ => { });

        Press(used, "OpenSettings", "Logout");
        SignIn(used, "Login", "Bob");
        Assert.DoesNotContain("NotYour", used.LogText); // nothing asks for the previous account's own records
        var fresh = World.Launch();
        fresh.WaitFor(View.Login);
        fresh.Sync();
        SignIn(fresh, "Login", "Bob");

        // An observer that was left behind would bring the previous account back now.
        LeaveTraces(adaId, Server.AddPlayer("Dag"));
        Visit([used, fresh], screen =>
        {
            var (expected, shown) = (Picture(fresh), Picture(used));
            // Except ignores order and repeats, so lists that differ only in these fail with
            // nothing listed after the plus and the minus.
            Assert.True(
                expected.SequenceEqual(shown),
                $"After {screen}: + {string.Join(", ", shown.Except(expected))} - {string.Join(", ", expected.Except(shown))}");
        });
    }

    private static void Visit(TestClient[] clients, Action<string> inspect)
    {
        foreach (var (clicks, isPopup) in Screens)
        {
            foreach (string click in clicks)
            {
                Array.ForEach(clients, client => client.Click(click));
                clients[0].Advance(0.5);
            }

            // The last click names the screen, so CommunityTab followed by ChatsTab is reported as
            // ChatsTab.
            inspect(clicks[^1]);
            // The filter ignores its argument and yields either both clients or none. A popup left
            // open would still be there when the next screen is compared.
            foreach (var client in clients.Where(_ => isPopup))
                client.PressKeys(Key.Escape);
        }
    }

    /// <summary>Every text and picture on the screen, with its place in the scene.</summary>
    private static List<string> Picture(TestClient client) => Renderer.Of(client.Stage).VisibleGraphics()
        .ConvertAll(graphic => $"{graphic.SceneObject}: {(graphic as Label)?.Text}{(graphic as Image)?.Sprite?.Name}");

    private void LeaveTraces(int playerId, int friendId)
    {
        Award(playerId, Trophy.Type.Contest, 0, slot: 0);
        // Wins and shards are added to, so a second call for the same player changes the account
        // again, while the other values are simply set.
        Server.Edit(playerId, account =>
        {
            (account.Xp, account.Wins, account.Shards) = (Balancing.GetXpForLevel(12), account.Wins + 7, account.Shards + 11);
            (account.Avatar, account.UsedDeck, account.Country) = (8, 2, "US");
            account.Deck[0] = Balancing.GetUnlockCardForLevel(2);
        });
        Server.Use(backend =>
        {
            // A toggle with the same friend would take the tag back, so repeated calls for one
            // player need different friends.
            backend.Tags.Toggle(playerId, friendId);
            backend.Chats.Write(friendId, playerId, "For your eyes only");
            backend.Contests.Record(playerId, didWin: true, double.MaxValue);
            backend.History.AddMatch(playerId, friendId, friendId, "", didWin: true, 2, 1);
        });
    }
}
