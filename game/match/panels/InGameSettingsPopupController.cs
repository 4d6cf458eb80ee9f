using Kelvaro.Shared;
using QZFramework;

namespace Kelvaro;

/// <summary>
/// The popup from which a player resigns, skips the tutorial, stops the clock of a practice match, has the board read anew
/// or sends their log. In a practice match it says that it is one.
/// </summary>
public sealed class InGameSettingsPopupController : Component
{
    public Button resignButton = null!;
    public SceneObject resignText = null!;
    public SceneObject practiceText = null!;
    public SceneObject stopTimerButton = null!;
    public SceneObject reloadButton = null!;
    public Button skipTutorialButton = null!;
    public Button debugSendButton = null!;
    public Label debugSentStatus = null!;
    public Label debugMatchMove = null!;

    public void Show(bool newState)
    {
        SceneObject.Active = newState;
        if (!newState || Game.instance is not { } game || GameStateController.instance.match is not { } match)
            return;

        bool isOnline = !Game.isLocalTutorial;
        bool isAnyLaneScored = game.players.Values.Any(seat => seat.alreadyScoredLanes > 0);
        skipTutorialButton.SceneObject.Active = !isOnline;
        resignButton.SceneObject.Active = debugSendButton.SceneObject.Active = debugMatchMove.SceneObject.Active = isOnline;
        resignText.Active = isOnline && !isAnyLaneScored && !game.HasFlag(Game.Flag.NoTimer);
        reloadButton.Active = isOnline;

        // Only a practice match against the computer lets its clock be stopped.
        bool isPractice = isOnline && match.matchTypeForPlayer?.Contains(Match.MatchType.AiPractice) == true;
        practiceText.Active = isPractice;
        stopTimerButton.Active = isPractice && !game.HasFlag(Game.Flag.NoTimer);

        debugSentStatus.Text = Language.txt["Game.SendDebugInfo"];
        debugMatchMove.Text = Translate.FillIn(
            Language.txt["Game.MatchAndMove"], ("match", $"{match.id}"), ("move", $"{match.messageSerialNumber}"));
    }

    public void SendClientLog()
    {
        var shell = GameStateController.instance;
        shell.StartRoutine(shell.SendClientDebugLog(null, debugSentStatus));
    }
}
