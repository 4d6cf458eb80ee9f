using QZFramework;

namespace Kelvaro;

// The player's chat lines, grouped into conversations.
public sealed partial class CommunityController
{
    /// <summary>Shown while any line is unread.</summary>
    public List<SceneObject> newMessageIndicators = [];

    private readonly OrderedDictionary<int, ObservableList<ChatLine>> chatLinesInChat = [];
    private Collection<ChatLine> allChatLines = null!;

    public void OpenChat(int playerId) => chatCtrl.InitializeWithPlayerId(playerId);

    public bool HasChatWith(int partnerId) => chatLinesInChat.ContainsKey(partnerId);

    /// <summary>The lines exchanged with a player, oldest first. From now on the chat tab lists that player.</summary>
    public ObservableList<ChatLine> ConversationWith(int partnerId)
    {
        if (!chatLinesInChat.TryGetValue(partnerId, out var lines))
            lines = chatLinesInChat[partnerId] = [];
        return lines;
    }

    public void FilterChats()
    {
        Log.Info($"Chat lines in total: {allChatLines.Count}");
        allChatLines.Sort((one, other) => (one.timestamp, one.id).CompareTo((other.timestamp, other.id)));
        foreach (var lines in allChatLines.GroupBy(line => line.partnerId))
        {
            var conversation = ConversationWith(lines.Key);
            if (lines.Except(conversation).ToList() is [_, ..] newLines)
                conversation.AddRange(newLines);
        }

        if (currentTab == Tab.Clan)
            ShowAllChats();
        ShowNewMessageIndicators(allChatLines.Any(line => line.isUnread));
    }

    /// <summary>The latest conversations come first; a single line does not count as one yet.</summary>
    public void ShowAllChats() => ShowPlayers(chatLinesInChat
        .OrderByDescending(chat => chat.Value is [_, .., var last] ? last.timestamp : 0)
        .Select(chat => chat.Key));

    private void ForgetChats()
    {
        chatLinesInChat.Clear();
        ShowNewMessageIndicators(false);
    }

    private void ShowNewMessageIndicators(bool show) => newMessageIndicators.ForEach(indicator => indicator.Active = show);
}
