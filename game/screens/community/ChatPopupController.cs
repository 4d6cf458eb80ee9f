using System.ComponentModel;
using QZFramework;
using QZFramework.Shared;
using Component = QZEngine.Component;

namespace Kelvaro;

/// <summary>The conversation with one player. It listens only while it is on show, so no line is marked read unseen.</summary>
public sealed class ChatPopupController : Component
{
    /// <summary>How near the most that a line may hold its counter comes into view.</summary>
    private const int CountedCharacters = 100;

    /// <summary>
    /// The most lines on show, as many as the server gives a conversation that opens, so that a long one stops growing.
    /// </summary>
    private const int LinesKept = 1000;

    public CommunityController parentCtrl = null!;
    public PlayerPortraitController playerPortraitController = null!;
    public SceneObject onlineMarker = null!;
    public SceneObject templateChatLineOther = null!;
    public SceneObject templateChatLineOwn = null!;
    public SceneObject chatLineContainer = null!;
    public ScrollView scrollView = null!;
    public SceneObject emptyNotice = null!;
    public TextInput inputField = null!;

    /// <summary>Counts the characters of a long line against the most that a line may hold.</summary>
    public Label lengthCounter = null!;

    public Color fullColor;

    private Color? countColor;

    private readonly HashSet<ChatLine> shownLines = [];
    private ObservableList<ChatLine> conversation = [];
    private OnlinePlayers? onlinePlayers;

    public int otherPlayerId { get; private set; }

    public void InitializeWithPlayerId(int playerId)
    {
        CloseChatPopup();
        chatLineContainer.DestroyChildren();
        shownLines.Clear();
        inputField.Text = "";
        ShowLength("");
        otherPlayerId = playerId;
        if (!parentCtrl.HasChatWith(playerId))
            Log.Info("This is a new chat. Adding empty list.");
        conversation = parentCtrl.ConversationWith(playerId);
        playerPortraitController.InitWithPlayerId(playerId);
        SceneObject.Active = true;
        inputField.Focus();
    }

    public void SendText()
    {
        if (string.IsNullOrWhiteSpace(inputField.Text))
            return;

        BackendAPI.CommunityController.SendChatText(otherPlayerId, inputField.Text);
        inputField.Text = "";
        ShowLength("");
    }

    public void CloseChatPopup() => SceneObject.Active = false;

    /// <summary>Shows how close a line is to the most that it may hold, before the field stops taking more.</summary>
    public void ShowLength(string text)
    {
        int limit = inputField.Limit;
        lengthCounter.SceneObject.Active = limit > 0 && text.Length > limit - CountedCharacters;
        lengthCounter.Text = $"{text.Length}/{limit}";
        countColor ??= lengthCounter.Color;
        lengthCounter.Color = text.Length >= limit ? fullColor : countColor.Value;
    }

    protected override void OnEnable()
    {
        conversation.PropertyChanged += ChatLineNotify;
        Log.Info("Watching for chat changes");
        onlinePlayers = OnlinePlayers.Get(0);
        onlinePlayers.ObserveWhole(UpdateOnlinePlayers);
        UpdateChatLines();
    }

    // Once after new lines, when the whole popup is there to be laid out.
    protected override void OnLateFrame()
    {
        scrollView.VerticalPosition = 0;
        WantsFrames = false;
    }

    protected override void OnDisable()
    {
        conversation.PropertyChanged -= ChatLineNotify;
        onlinePlayers?.StopObserving(UpdateOnlinePlayers);
    }

    private void ChatLineNotify(object? sender, PropertyChangedEventArgs change)
    {
        Log.Info("Got chat lines");
        UpdateChatLines();
    }

    private void UpdateChatLines()
    {
        var newLines = conversation.FindAll(shownLines.Add);
        foreach (var line in newLines)
        {
            var bubble = (line.isOwn ? templateChatLineOwn : templateChatLineOther).Clone(chatLineContainer);
            LabelIn(bubble, "Said").Text = line.text ?? "";
            LabelIn(bubble, "Written").Text = WhenWritten(line);
        }

        foreach (var oldest in chatLineContainer.Children.SkipLast(LinesKept).ToList())
            oldest.Destroy();

        emptyNotice.Active = conversation.Count == 0;
        WantsFrames = true;
        if (newLines.Exists(line => line.isUnread))
            BackendAPI.CommunityController.MarkAsRead(otherPlayerId);
    }

    private static Label LabelIn(SceneObject bubble, string name) =>
        bubble.Subtree().First(part => part.Name == name).Require<Label>();

    // The day only where it is not today's.
    private static string WhenWritten(ChatLine line)
    {
        var written = CommunityRowController.GetDateTime(line.timestamp);
        var today = CommunityRowController.GetDateTime((int)Stage.Current.Time.Clock.GetUtcNow().ToUnixTimeSeconds()).Date;
        return written.Date == today ? $"{written:t}" : $"{written:g}";
    }

    private void UpdateOnlinePlayers() => onlineMarker.Active = onlinePlayers!.Includes(otherPlayerId);
}
