/*
 * Shows one player in a row and turns its buttons into requests to chat, tag, challenge or watch.
 * SetPlayerId comes first: it stores the player whom the buttons act on and resets both
 * highlights, so SetChatLine and SetHighlighted have to follow it. Optional parts are null where a
 * template lacks them, and the setters then skip them. While enabled, the row also observes the
 * account's tags to keep its tag mark current.
 */
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>A player in a list, with whatever its template offers of rank, last chat line, tag, chat and challenge.</summary>
public sealed class CommunityRowController : Component
{
    /// <summary>
    /// Negative, so SetPlayerId hides the rank label for it.
    /// </summary>
    public const int NoRank = -1;

    public PlayerPortraitController profileCtrl = null!;
    public SceneObject? HighlightOverlay;
    public SceneObject? NewHighlightOverlay;
    public Label? rankText;
    public SceneObject? onlineMarker;
    public SceneObject? taggedImage;
    public Label? dateTime;
    public Label? text;

    /// <summary>The buttons, which the player's own row goes without.</summary>
    public SceneObject? actions;

    /// <summary>Challenges the player or, while they are in a match, watches it.</summary>
    public Button? challengeButton;

    public SceneObject? inGameText;
    public Sprite? blueButton;
    public Sprite? brownButton;

    /// <summary>
    /// Stays 0 where the template lacks inGameText or the challenge button, since SetInMatch then
    /// returns before storing an id. Challenge takes 0 to mean that there is no match to watch.
    /// </summary>
    private int inMatchId;

    public int playerId { get; private set; }

    public Player player { get; private set; } = null!;

    private static GameStateController shell => GameStateController.instance;

    /// <summary>
    /// Searched for among the parents at each use, so OpenChat and Challenge need a row that sits
    /// below a CommunityController.
    /// </summary>
    private CommunityController community => SceneObject.GetInParents<CommunityController>()!;

    /// <summary>A time of the server as the device's clock would show it.</summary>
    public static DateTime GetDateTime(int unixTimeStamp) => TimeZoneInfo.ConvertTime(
        DateTimeOffset.FromUnixTimeSeconds(unixTimeStamp), Stage.Current.Time.Clock.LocalTimeZone).DateTime;

    public void SetPlayerId(int playerId, int rank)
    {
        (this.playerId, player) = (playerId, Player.Get(playerId));
        SceneObject.Active = true;
        // The list sets the same row again at each update, so the marks of the last one are taken
        // off before the caller puts on new ones.
        SetHighlighted(false);
        NewHighlightOverlay?.Active = false;
        profileCtrl.InitWithPlayerId(playerId);
        actions?.Active = playerId != shell.player.playerId;
        rankText?.SceneObject.Active = rank >= 0;
        rankText?.Text = $"{rank}";
        // The observer from OnEnable answers to changes of the tags, not to a change of the row's
        // player, so the mark is refreshed here too.
        UpdateTagged();
    }

    public void SetChatLine(ChatLine line)
    {
        dateTime?.Text = $"{GetDateTime(line.timestamp):G}";
        text?.Text = line.text ?? "";
        NewHighlightOverlay?.Active = line.isUnread;
    }

    public void SetHighlighted(bool isHL) => HighlightOverlay?.Active = isHL;

    public void SetPresence(bool isOnline, bool canBeChallenged)
    {
        onlineMarker?.Active = isOnline;
        challengeButton?.SceneObject.Active = canBeChallenged;
    }

    /// <param name="matchId">The running match of the row's player, or 0.</param>
    public void SetInMatch(int matchId)
    {
        if (inGameText is null || challengeButton?.SceneObject is not { } button)
            return;

        inMatchId = matchId;
        bool isPlaying = inGameText.Active = matchId != 0;
        button.Require<Image>().Sprite = isPlaying ? brownButton : blueButton;
        // SetPresence may have hidden the button, and its label has to be found even then.
        button.GetInChildren<SmallTranslate>(includeInactive: true)!
            .SetKey(isPlaying ? "Community.WatchMatchButton" : "Community.ChallengeButton");
    }

    public void OpenChat() => community.OpenChat(playerId);

    public void ToggleTagged() => BackendAPI.CommunityController.ToggleTagged(playerId);

    public void Challenge()
    {
        if (inMatchId != 0)
        {
            BackendAPI.MatchController.WatchMatch(inMatchId, MainMenuController.OpenGrantedMatch);
            return;
        }

        // Both are read before the request, because UpdateList may have destroyed the row by the
        // time the reply comes.
        var (toast, name) = (community.toast, player.name);
        BackendAPI.CommunityController.ChallengePlayer(playerId, () =>
        {
            // The callback is given no result, so the outcome is read from the connection as the
            // callback runs.
            string outcome = ConnectionManager.wasRefused ? "Challenge.Busy" : "Challenge.Sent";
            toast.Show(Translate.FillIn(Language.txt[outcome], ("name", name)));
        });
    }

    protected override void OnEnable() => shell.taggedPlayers?.ObserveWhole(UpdateTagged);

    protected override void OnDisable() => shell.taggedPlayers?.StopObserving(UpdateTagged);

    /// <summary>
    /// Without a collection of tags the left side is null, which the comparison turns into not
    /// tagged.
    /// </summary>
    private void UpdateTagged() => taggedImage?.Active = shell.taggedPlayers?.Any(tag => tag.taggedPlayerId == playerId) == true;
}
