using Kelvaro.Shared;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// The ways from the menu into a match.
public sealed partial class MainMenuController
{
    public TutorialControllerBase tutorialCtrl = null!;

    public ChallengePopupController challengePopupController = null!;

    /// <summary>What the player goes back to from the board: the history that a replay was started from.</summary>
    private SceneObject? openAfterMatch;

    /// <summary>
    /// Takes the reply to a request to watch or replay a match, which is 0 if the server has refused: the match has ended
    /// meanwhile, or was never kept.
    /// </summary>
    public static void OpenGrantedMatch(int matchId)
    {
        if (matchId > 0)
            MatchFound(matchId);
        else if (instance is { } menu)
        {
            menu.openAfterMatch = null;
            menu.toast.Show(Language.txt["Game.Watch.Ended"]);
        }
    }

    /// <summary>Replays a match from a popup, which opens again when the player leaves the replay.</summary>
    public void Replay(int matchId, SceneObject from)
    {
        openAfterMatch = from;
        BackendAPI.MatchController.ReplayMatch(matchId, OpenGrantedMatch);
    }

    /// <summary>The server sends the match itself ahead of this call.</summary>
    [BackendCallable]
    public static void MatchFound(int matchId) => Match.Get(matchId, match =>
    {
        Log.Info($"Starting match {matchId} With player {string.Join(" and ", match.playerIds ?? [])}");
        shell.InitGame(match);
    });

    [BackendCallable]
    public static void MatchmakingPopup(int playerId, bool isFriendly)
    {
        if (isFriendly)
            instance?.challengePopupController.IncomingChallenge(playerId, isFriendly);
    }

    /// <summary>Tells the challenger on the page that the challenge was sent from.</summary>
    [BackendCallable]
    public static void ChallengeDeclined(int playerId) => Player.Get(playerId, player =>
        CommunityController.instance?.toast.Show(Translate.FillIn(Language.txt["Challenge.Declined"], ("name", player.name))));

    public void StartTutorial()
    {
        // A match that was found meanwhile would need the board too.
        SearchingFightController.running?.StopSearch();

        int ownId = shell.player.playerId;
        shell.match = new Match
        {
            playerIds = [ownId, -ownId],
            activePlayerId = ownId,
            movePlayerId = ownId,
            ownPlayerNumber = Match.Watching,
        };
        Log.Info($"Starting the tutorial in {shell.SceneObject}");
        Game.isLocalTutorial = true;
        shell.view = GameStateController.View.Game;
        tutorialCtrl.SceneObject.Active = true;
        tutorialCtrl.Initialize();
    }
}
