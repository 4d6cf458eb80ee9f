/*
 * Holds the shared steps for tests that click through the account pages of a real client. Each
 * test's world starts with one promo code in its configuration. Most helpers find controls by path
 * and click or type, while Award writes to the server's database and publishes the result. Helpers
 * that press buttons go through Press, which synchronises after each click.
 */
using Kelvaro.Server.Testing;

namespace Kelvaro.Tests.Account;

/// <summary>The steps that the tests of the profile, the shop and the settings share.</summary>
public abstract class AccountTest : ClientTest
{
    protected const string PromoCode = "WELCOME";

    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double braces insert the
    /// constant, which yields an entry WELCOME with the value 50.
    /// </summary>
    protected override Task<TestWorld> StartWorldAsync() =>
        TestWorld.StartAsync(configuration: $$"""{ "PromoCodes": { "{{PromoCode}}": 50 } }""");

    protected static void Press(TestClient client, params string[] paths)
    {
        foreach (string path in paths)
        {
            client.Click(path);
            // Syncing inside the loop lets a later path depend on what an earlier click brought
            // up.
            client.Sync();
        }
    }

    protected static string TextOf(TestClient client, string path) => client.Find(path).Require<Label>().PlainText;

    protected static bool IsShown(TestClient client, string path)
    {
        try
        {
            return client.Find(path).ActiveInHierarchy;
        }
        catch (InvalidOperationException absence) when (absence.Message.EndsWith("is hidden.", StringComparison.Ordinal))
        {
            return false;
        }
    }

    protected static void OpenProfilePage(TestClient client)
    {
        client.Click("ProfileTab");
        client.Advance(0.5);
    }

    /// <summary>
    /// Numbers count from zero, so 0 is the first child of Slots.
    /// </summary>
    protected static SceneObject Slot(TestClient client, int number, string profile = "ProfilePage") =>
        client.Find($"{profile}/Slots").Children[number];

    protected static void Redeem(TestClient client, string code)
    {
        client.TypeInto("PromoCode", code);
        Press(client, "Redeem");
    }

    /// <summary>Fills in the form that links a second account.</summary>
    protected static void OfferAccount(TestClient client, string name, string password = SocketPlayer.Password) =>
        SignIn(client, "Linking", name, password);

    protected static void SignIn(TestClient client, string form, string name, string password = SocketPlayer.Password)
    {
        // The password form has to be chosen before its fields are filled. The account name is
        // typed as an e-mail address built from name.
        Press(client, $"{form}/WithPassword");
        client.TypeInto($"{form}/AccountName", $"{name}@example.org");
        client.TypeInto($"{form}/Password", password);
        Press(client, $"{form}/Form/SignIn");
    }

    /// <summary>The server itself only ever awards contest trophies.</summary>
    protected void Award(int playerId, Trophy.Type type, int picture, int number = 0, int slot = -1, string name = "10/2026") =>
        Server.Use(backend =>
        {
            backend.Database.Execute(
                "INSERT INTO trophies VALUES (NULL, @playerId, @type, 0, @name, @data, @data2, @data3, @data4, @slot)",
                type == Trophy.Type.Contest
                    ? new { playerId, type, name, slot, data = 99, data2 = number, data3 = 99, data4 = picture }
                    : new { playerId, type, name, slot, data = picture, data2 = 99, data3 = number, data4 = 99 });
            backend.Clients.Publish(backend.Trophies.Of(playerId));
        });
}
