/*
 * Covers the list of tagged players: finding and tagging someone, sorting, filtering, and the
 * invitation text. OpenTagged brings a client to the tab, and tags are set either by clicks or
 * directly on the server. After a change on the server a test has to Sync, or use a helper that
 * does, before it reads the list.
 */
namespace Kelvaro.Tests.Community;

public sealed class TagTests : SocialTest
{
    [Fact]
    public void A_player_found_by_name_can_be_tagged_and_untagged()
    {
        int hob = Server.AddPlayer("Hob");
        var ada = OpenTagged();
        ada.Click("AddPlayer");

        // The name must match as a whole, though not in case: "Hobb" finds nobody and "hob" finds
        // Hob.
        Find("Hobb");
        Assert.Contains("No player has this name.", ada.VisibleTexts());
        Find("hob");
        OpenTab(ada, "Found/Tag");
        Assert.True(ada.Find("Found/Tagged").Active);
        ada.PressKeys(Key.Escape);
        Assert.Equal(["Hob"], ListedNames(ada));
        // The ranking shows its rows in the same list, but tagged players have no rank label.
        Assert.Empty(Column(ada, "Players/Content", "Rank"));

        // The button toggles, so a click on a tagged player's row takes the tag away and the row
        // with it.
        ClickInRow(ada, hob, "Tag");
        Assert.Empty(ListedNames(ada));
        Assert.True(ada.Find("NoTagged").Active);

        void Find(string name)
        {
            ada.TypeInto("WantedName", name);
            ada.PressKeys(Key.Enter);
            ada.Sync();
        }
    }

    [Fact]
    public async Task The_tagged_players_are_sorted_four_ways_and_filtered_by_name()
    {
        int cleo = Server.AddPlayer("CLEO", elo: 900), dag = Server.AddPlayer("Dag", elo: 1200);
        int bea = Server.AddPlayer("bea", elo: 800);
        var leo = await Server.JoinAsync("Leo");
        var ada = OpenTagged();
        Tag(ada.Id, cleo, dag, bea, leo.Id);
        // Time passes so that the contact with Dag is later than the tagging, which would
        // otherwise share its moment.
        Server.Wait(1);
        Server.Use(backend => backend.Tags.Touch(ada.Id, dag));

        // The mixed case matters for ByName, where an ordinal comparison would put "bea" last. In
        // ByPresence Leo leads as the one who has joined, and in ByContact Dag leads through the
        // touch.
        foreach (var (option, order) in new[]
        {
            ("ByElo", "Dag Leo CLEO bea"), ("ByPresence", "Leo CLEO Dag bea"),
            ("ByName", "bea CLEO Dag Leo"), ("ByContact", "Dag CLEO bea Leo"),
        })
        {
            ada.Click("SortPlayers");
            OpenTab(ada, option);
            Assert.Equal(order, string.Join(' ', ListedNames(ada)));
        }

        ada.TypeInto("PlayerSearch", "leo");
        // The filter finds "leo" inside CLEO too, and keeps the order of the last sort, ByContact.
        Assert.Equal(["CLEO", "Leo"], ListedNames(ada));
        ada.PressKeys(Key.LeftControl, Key.A);
        ada.PressKeys(Key.Backspace);
        Assert.Equal(4, ListedNames(ada).Count);
    }

    [Fact]
    public void Players_whose_records_arrive_later_are_sorted_too()
    {
        var ada = OpenTagged();
        ada.Click("SortPlayers");
        OpenTab(ada, "ByElo");
        // The tab is left before the players are tagged, so their records arrive while the list is
        // not shown. Low is tagged first, so the order of arrival would fail the test.
        OpenTab(ada, "ChatsTab");
        Tag(ada.Id, Server.AddPlayer("Low", elo: 900), Server.AddPlayer("High", elo: 1200));
        ada.Sync();

        OpenTab(ada, "TaggedTab");

        Assert.Equal(["High", "Low"], ListedNames(ada));
    }

    [Theory]
    [InlineData(
        "https://kelvaro.example",
        "in the community tab of the game. Or use this link: https://kelvaro.example/register?ref={0}")]
    [InlineData(null, "in the community tab of the game.")]
    public void The_invitation_goes_to_the_clipboard_as_plain_text_with_a_link_where_there_is_a_site(string? site, string end)
    {
        // In a raw string with two dollar signs, single braces are JSON and double braces insert
        // the value.
        var ada = OpenTagged("<b>Ada", site is null ? null : $$"""{ "InviteAddress": "{{site}}" }""");

        OpenTab(ada, "Invite");

        Assert.StartsWith("<b>Ada invites you", ada.Window.Clipboard);
        // {0} becomes Ada's id. The ending without a site has no placeholder and passes through
        // unchanged.
        Assert.EndsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, end, ada.Id), ada.Window.Clipboard);
        Assert.Contains(ada.VisibleTexts(), text => text.Contains("clipboard"));
        // The notice must be gone after 3.5 seconds.
        ada.Advance(3.5);
        Assert.DoesNotContain(ada.VisibleTexts(), text => text.Contains("clipboard"));
    }

    private TestClient OpenTagged(string name = "Ada", string? configuration = null)
    {
        var client = World.Join(name, new ClientSetup { Configuration = configuration });
        OpenPage(client, "CommunityTab");
        OpenTab(client, "TaggedTab");
        return client;
    }
}
