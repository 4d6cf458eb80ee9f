/*
 * Tests the chat on the community page: sending and receiving, unread marks, times, the length
 * counter, the order of conversations and recovery from an outage. Lines from others are mostly
 * written on the server with Say, and the client is then synchronized or its chat opened before
 * the display is read. The expected lines are compared through the Lines helper, in the order in
 * which the list holds them.
 */
using QZFramework.Shared;

namespace Kelvaro.Tests.Community;

public sealed class ChatTests : SocialTest
{
    [Fact]
    public async Task Two_players_chat_and_see_each_others_words_as_plain_text()
    {
        var bob = await Server.JoinAsync("<i>Bob</i>");
        var ada = World.Join("Ada");
        OpenPage(ada, "CommunityTab");
        ClickInRow(ada, bob.Id, "Chat");

        // Enter on an empty input must send nothing, which is why just one SendChatText request is
        // expected after the second Enter.
        ada.PressKeys(Key.Enter);
        ada.Type("Hello");
        ada.PressKeys(Key.Enter);
        ada.Sync();
        await bob.DoAsync("Community.SendChatText", ada.Id, "<size=900>Hi</size>");
        ada.Sync();

        Assert.Single(ada.Requests("SendChatText"));
        Assert.Equal("Hello", bob.Inbox.Collection<ChatLineDTO>()[0].text);
        Assert.Equal(["Hello", "<size=900>Hi</size>"], Lines(ada));
        Assert.Equal("", ada.Find("ChatInput").Require<TextInput>().Text);
        Assert.Equal("<i>Bob</i>", ada.Find("PartnerName").Require<Label>().PlainText);
        // The exact list shows that the chat is set up and watched once and that each of the two
        // lines brings one update. A second watcher would add entries.
        Assert.Equal(
            ["This is a new chat. Adding empty list.", "Watching for chat changes", "Got chat lines", "Got chat lines"],
            ada.Logged.Select(entry => entry.Text).Where(text => text.Contains(" chat")));

        ada.PressKeys(Key.Escape);
        OpenTab(ada, "ChatsTab");
        Assert.Equal(["<i>Bob</i>"], ListedNames(ada));
        Assert.Equal(["<size=900>Hi</size>"], Column(ada, "Players/Content", "LastLine"));
    }

    [Fact]
    public void Unread_lines_are_flagged_until_their_chat_is_opened_at_its_end()
    {
        int hob = Server.AddPlayer("Hob");
        var ada = World.Join("Ada");
        for (int line = 1; line <= 20; line++)
            Say(hob, ada.Id, $"Line {line}");
        OpenPage(ada, "CommunityTab");
        OpenTab(ada, "ChatsTab");
        // The three marks are looked up while they are showing, since the test follows the same
        // objects through being cleared and set again.
        SceneObject[] flags = [ada.Find("UnreadCommunity"), ada.Find("UnreadChats"), ada.Find("Players/Unread")];

        ClickInRow(ada, hob, "Name");

        // One request covers all twenty unread lines.
        Assert.Single(ada.Requests("MarkAsRead"));
        Assert.DoesNotContain(flags, flag => flag.Active);
        Assert.Contains("Line 19", ada.VisibleTexts());
        Assert.DoesNotContain("Line 1", ada.VisibleTexts());

        ada.PressKeys(Key.Escape);
        Say(hob, ada.Id, "Still there?");
        ada.Sync();
        Assert.All(flags, flag => Assert.True(flag.Active));
    }

    [Fact]
    public void A_line_shows_when_it_was_written_and_a_long_one_how_much_more_it_may_hold()
    {
        int hob = Server.AddPlayer("Hob");
        var ada = World.Join("Ada");
        Say(hob, ada.Id, "Yesterday");
        // Moves the clock on between the two lines, so that the first is a day old when the chat
        // is opened. It must start with its date, while the second shows a time without one.
        PassDays(1);
        Say(hob, ada.Id, "Today");
        OpenPage(ada, "CommunityTab");
        ClickInRow(ada, hob, "Chat");

        var written = Column(ada, "ChatPopup", "Written");
        Assert.StartsWith($"{new DateTime(2026, 3, 4):d}", written[0]);
        Assert.DoesNotContain($"{new DateTime(2026, 3, 5):d}", written[1]);
        Assert.Matches("[0-9]", written[1]);

        var counter = ada.Find("ChatInput").Find("Count")!;
        // At 400 characters the counter is hidden, at 450 it appears, and 60 more would make 510,
        // so the input stops at 500. Sending empties the input and hides the counter again.
        ada.Type(new string('a', 400));
        Assert.False(counter.Active);
        ada.Type(new string('a', 50));
        Assert.Equal((true, "450/500"), (counter.Active, counter.Require<Label>().Text));
        ada.Type(new string('a', 60));
        Assert.Equal("500/500", counter.Require<Label>().Text);

        ada.PressKeys(Key.Enter);
        Assert.False(counter.Active);
    }

    [Fact]
    public void A_long_conversation_keeps_on_show_as_many_lines_as_it_opens_with()
    {
        int hob = Server.AddPlayer("Hob");
        var ada = World.Join("Ada");
        Say(hob, ada.Id, "Line 0");
        OpenPage(ada, "CommunityTab");
        ClickInRow(ada, hob, "Chat");

        Server.Use(backend =>
        {
            for (int line = 1; line <= 1000; line++)
                backend.Chats.Write(hob, ada.Id, $"Line {line}");
        });
        ada.Sync();

        var lines = Lines(ada);
        Assert.Equal((1000, "Line 1", "Line 1000"), (lines.Count, lines[0], lines[^1]));
    }

    [Fact]
    public void A_word_too_long_for_its_bubble_is_broken_rather_than_shrunk()
    {
        int hob = Server.AddPlayer("Hob");
        var ada = World.Join("Ada");
        Say(hob, ada.Id, new string('o', 200));
        OpenPage(ada, "CommunityTab");

        ClickInRow(ada, hob, "Chat");

        var line = ada.Find("Said").Require<Label>();
        // Equal sizes mean that the text was not scaled down to fit; the width below shows that it
        // was wrapped within the bubble instead.
        Assert.Equal(line.FontSize, line.ShownFontSize);
        Assert.InRange(line.Transform.Size.X, 200, 330);
    }

    [Fact]
    public void The_latest_conversation_comes_first_and_single_lines_last()
    {
        var (old, recent, single) = (Server.AddPlayer("Old"), Server.AddPlayer("Recent"), Server.AddPlayer("Single"));
        var ada = World.Join("Ada");
        OpenPage(ada, "CommunityTab");
        OpenTab(ada, "ChatsTab");

        // Old and Recent get two lines each, with Recent's last one later, so Recent leads. Single
        // has the newest line of all but only one, which puts it last.
        foreach (int partner in (int[])[old, recent, old, recent, single])
            Say(partner, ada.Id, "Hi");
        ada.Sync();

        Assert.Equal(["Recent", "Old", "Single"], ListedNames(ada));
    }

    [Fact]
    public async Task A_chat_and_a_half_written_line_outlast_an_outage()
    {
        int hob = Server.AddPlayer("Hob");
        var ada = World.Join("Ada");
        Say(hob, ada.Id, "Before");
        OpenPage(ada, "CommunityTab");
        ClickInRow(ada, hob, "Chat");
        ada.Type("As I was say");

        await Server.StopAsync();
        // Waits until the client has lost its view, so that the line written next falls into the
        // outage and has to be fetched on reconnecting.
        ada.WaitFor(GameStateController.View.None);
        await Server.RestartAsync();
        Say(hob, ada.Id, "Meanwhile");
        ada.WaitFor(GameStateController.View.MainMenu, withinSeconds: 30);
        ada.Sync();

        Assert.Equal(["Before", "Meanwhile"], Lines(ada));
        // The draft was never sent, so it can only have survived in the client itself.
        Assert.Equal("As I was say", ada.Find("ChatInput").Require<TextInput>().Text);
    }

    /// <summary>
    /// Returns the texts of the open chat's lines without names or times.
    /// </summary>
    private static List<string> Lines(TestClient client) => Column(client, "Lines/Content", "Said");
}
