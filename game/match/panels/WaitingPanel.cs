using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Tells the waiting player, or a watcher, what the active player is busy with.</summary>
public sealed class WaitingPanel : PhasePanel
{
    public SmallTranslate text = null!;

    private Game.Phase? shownPhase;

    public override void Refresh(Game game)
    {
        text.SetReplacement(game.activePlayer.panel.playerName);
        if (game.currentActivePhase == shownPhase)
            return;

        shownPhase = game.currentActivePhase;
        text.SetKey(shownPhase switch
        {
            Game.Phase.Recruitment1 => "Phase.Waiting.Bid",
            Game.Phase.Recruitment2 => "Phase.Waiting.Answer",
            Game.Phase.Deployment => "Phase.Waiting.Deployment",
            Game.Phase.DeploymentCardAction => "Phase.Waiting.Action",
            _ => "Phase.Waiting.Income",
        });
    }
}
