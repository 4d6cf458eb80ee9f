using System.ComponentModel;
using QZFramework;
using QZFramework.Shared;
using Component = QZEngine.Component;

namespace Kelvaro;

/// <summary>The conversation with one player. It listens only while it is on show, so no line is marked read unseen.</summary>
public sealed class ChatPopupController : Component
{
    public CommunityController parentCtrl = null!;
    public PlayerPortraitController playerPortraitController = null!;
    public SceneObject onlineMarker = null!;
    public SceneObject templateChatLineOther = null!;
    public SceneObject templateChatLineOwn = null!;
    public SceneObject chatLineContainer = null!;
    public ScrollView scrollView = null!;
    public SceneObject emptyNotice = null!;
    public TextInput inputField = null!;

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
    }

    public void CloseChatPopup() => SceneObject.Active = false;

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
            bubble.GetInChildren<Label>()!.Text = line.text ?? "";
        }

        emptyNotice.Active = conversation.Count == 0;
        WantsFrames = true;
        if (newLines.Exists(line => line.isUnread))
            BackendAPI.CommunityController.MarkAsRead(otherPlayerId);
    }

    private void UpdateOnlinePlayers() => onlineMarker.Active = onlinePlayers!.Includes(otherPlayerId);
}
