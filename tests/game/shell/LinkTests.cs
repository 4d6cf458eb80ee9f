/*
 * Feeds links to a client, either while it runs through ReceiveLink or at launch through
 * LaunchUrl, and checks where they lead: to token requests, to the community page or to another
 * server. An authorisation link has to carry the state from ClientConfiguration.instance, which
 * changes when another client is launched. A test therefore reads the state before it launches
 * one.
 */
using QZEngine.Testing;
using QZFramework;

namespace Kelvaro.Tests.Shell;

public sealed class LinkTests : ClientTest
{
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(500, new[] { 500 })]
    [InlineData(1200, new[] { 500, 500, 200 })]
    public void An_authorisation_is_relayed_in_parts_and_never_logged(int length, int[] partLengths)
    {
        var ada = World.Join();
        string state = ClientConfiguration.instance.OxelState;
        ada.Device.ReceiveLink($"kelvaro://oauth#access_token={new string('Q', length)}&state={state}&token_type=Bearer");
        ada.Advance(0.3);

        // Each part is sent as its index, its text and a last-part flag. A token of 1200 gives (0,
        // 500, 0), (1, 500, 0) and (2, 200, 1), and an empty one still gives a single part, (0, 0,
        // 1).
        Assert.Equal(
            partLengths.Select((partLength, part) => (part, partLength, part == partLengths.Length - 1 ? 1 : 0)),
            ada.Requests("RegisterOxelToken")
                .Select(sent => (sent[0].To<int>(), sent[1].To<string>()!.Length, sent[2].To<int>())));
        Assert.Single(ada.Requests("connectToOxel"));
        Assert.DoesNotContain("QQ", ada.LogText);
        Assert.DoesNotContain(state, ada.LogText);
    }

    [Theory]
    [InlineData("kelvaro://oauth#access_token=secret")]
    [InlineData("kelvaro://oauth#access_token=secret&state=")]
    [InlineData("kelvaro://oauth#access_token=secret&state=STATE0")]
    [InlineData("kelvaro://oauth/#access_token=secret&state=STATE")]
    [InlineData("oauth=secret")]
    public void Any_other_authorisation_is_refused(string link)
    {
        var ada = World.Join();
        // Replace is case-sensitive and leaves the parameter name state alone. The link with the
        // full STATE is thus refused for the slash after oauth only, and STATE0 for one character
        // too many.
        ada.Device.ReceiveLink(link.Replace("STATE", ClientConfiguration.instance.OxelState));
        ada.Advance(0.1);

        Assert.Empty(ada.Requests("RegisterOxelToken"));
        Assert.DoesNotContain("secret", ada.LogText);
    }

    [Fact]
    public void The_state_is_the_installations_own_and_a_launch_link_waits_for_the_sign_in()
    {
        var ada = World.Join();
        string state = ClientConfiguration.instance.OxelState;
        World.Launch();
        Assert.NotEqual(state, ClientConfiguration.instance.OxelState);
        Assert.Matches("^[a-zA-Z0-9]{32}$", state);

        // That this link is accepted after the restart shows that the state outlives the run in
        // which it was read.
        ada.Device.LaunchUrl = $"kelvaro://oauth#access_token=abc&state={state}";
        ada = ada.Restart();
        ada.Advance(0.5);

        Assert.Equal("abc", ada.Requests("RegisterOxelToken").Single()[1].To<string>());
    }

    [Fact]
    public void A_friends_link_opens_the_community_once_there_is_a_menu()
    {
        var ada = World.Join("Ada", new ClientSetup { Device = new FakeDevice { LaunchUrl = "kelvaro://addfriend" } });
        Assert.NotEqual(MainMenuController.Page.Community, MainMenuController.instance!.currentPage);

        ada.Device.ReceiveLink("kelvaro://addfriend");

        Assert.Equal(MainMenuController.Page.Community, MainMenuController.instance.currentPage);
    }

    /// <summary>
    /// Port 99 begins with the listed port 9, so comparing only the start of the host would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.2:9", true)]
    [InlineData("127.0.0.2:99", false)]
    public void A_link_switches_only_to_a_server_on_the_list(string host, bool isFollowed)
    {
        var client = World.Launch(new()
        {
            Device = new FakeDevice { LaunchUrl = $"kelvaro://open/server/{host}/1" },
            Configuration = """{ "AllowedServerHosts": ["127.0.0.2:9"] }""",
        });
        client.Step();

        Assert.StartsWith(isFollowed ? $"wss://{host}/" : $"ws://{Server.Address}/", Config.websocketUrl);
    }
}
