using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>A seat's corner of the screen: who sits there, whether the match waits for them, and for how long.</summary>
public sealed partial class SeatPanel : Component
{
    public SceneObject activePlayerMarker = null!;
    public PlayerPortraitController portraitController = null!;
    public TimeLeftController timeLeftController = null!;

    private MatchPlayer? seat;

    public string playerName => portraitController.nameObject?.Text ?? "";

    private static Match? match => GameStateController.instance.match;

    public void InitWithSeat(MatchPlayer newSeat)
    {
        seat = newSeat;

        // The computer's looks are drawn from statistics that the end of the match changes.
        if (seat.playerId < 0)
            portraitController.ShowOnce(seat.playerId);
        else
            portraitController.InitWithPlayerId(seat.playerId);

        ResetEmojis(seat);
        ResetNotices();
    }

    protected override void OnLateFrame()
    {
        bool isDeciding = seat is { game: { } game } && game.activePlayer == seat && IsTimed(game);
        timeLeftController.SetActive(isDeciding);
        UpdateNotices(isDeciding);
    }

    private static bool IsTimed(Game game) =>
        match is { ownPlayerNumber: not Match.NobodyActive }
        && !game.HasFlag(Game.Flag.NoTimer)
        && game.currentActivePhase
            is Game.Phase.Recruitment1 or Game.Phase.Recruitment2 or Game.Phase.Deployment or Game.Phase.DeploymentCardAction;
}
