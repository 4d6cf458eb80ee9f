using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>One running match in the list: its players, how long it has lasted, and the way to watch it.</summary>
public sealed class OtherMatchController : Component
{
    public PlayerPortraitController p1Ctrl = null!;
    public PlayerPortraitController p2Ctrl = null!;
    public Image oddRowBackground = null!;
    public Label? runningTime;

    private int shownSeconds = -1;

    public Match match { get; private set; } = null!;

    public void ShowMatch(Match match, int rowNo)
    {
        this.match = match;
        oddRowBackground.SceneObject.Active = rowNo % 2 == 0;
        if (match.playerIds is not [var first, var second, ..])
            return;

        p1Ctrl.InitWithPlayerId(first);
        p2Ctrl.InitWithPlayerId(second);
    }

    public void Watch() => BackendAPI.MatchController.WatchMatch(match.id, matchId =>
    {
        // The server refuses a match that has ended meanwhile, and that is worth a word even if the row has gone with it.
        if (matchId <= 0)
            MainMenuController.OpenGrantedMatch(matchId);
        if (IsDestroyed || matchId <= 0)
            return;

        MainMenuController.MatchFound(matchId);
        if (SceneObject.GetInParents<OverlayCloser>() is { } overlay)
            overlay.CloseOverlay();
        else
            SceneObject.Active = false;
    });

    protected override void OnFrame()
    {
        int seconds = (int)(GameHelper.GetTimestamp() - match.matchStartTime);
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        runningTime?.Text = ContestsController.GetSmartTime(seconds);
    }
}
