using Kelvaro.Server.Testing;
using QZFramework.Shared;

namespace Kelvaro.Tests.Menu;

/// <summary>A server with an announcement, and other players who can be set to play.</summary>
public abstract class MenuWorld : ClientTest
{
    protected const string Headline = "The autumn season begins";
    protected const string Link = "https://kelvaro.example/autumn";

    protected override Task<TestWorld> StartWorldAsync() => TestWorld.StartAsync(configuration: $$"""
        { "Announcements": [{ "Id": 7, "Language": "EN", "Title": "{{Headline}}", "Link": "{{Link}}",
          "Text": "The ranking starts afresh, and every contest this month ends with a golden cup.\n\nSee you at the table!" }] }
        """);

    protected static void Switch(TestClient client, Settings.Type setting, bool isOn)
    {
        BackendAPI.ProfileController.ChangeSetting(setting, isOn);
        client.Sync();
    }

    /// <summary>Announcements are only for players above level 1, and come with the sign-in.</summary>
    protected TestClient ComeBackExperienced(TestClient client)
    {
        Server.Edit(client.Id, account => account.Xp = 400);
        client = client.Restart();
        client.WaitFor(GameStateController.View.MainMenu);
        client.Sync();
        return client;
    }

    protected async Task<SocketPlayer> SearchAsync(string name)
    {
        var player = await Server.JoinAsync(name);
        await player.DoAsync("Match.StartSearchForOpponent", (int)Match.MatchType.Normal);
        return player;
    }

    /// <summary>Answers the first of the two players.</summary>
    protected async Task<SocketPlayer> StartMatchAsync(string first, string second)
    {
        var player = await SearchAsync(first);
        await SearchAsync(second);
        return player;
    }
}
