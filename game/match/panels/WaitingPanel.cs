using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>Tells the waiting player, or a watcher, what the active player is busy with.</summary>
public sealed class WaitingPanel : PhasePanel
{
    public SmallTranslate text = null!;

    /// <summary>Says, while the opponent bids, that the bid has gone beyond what the player can pay.</summary>
    public SceneObject cannotAfford = null!;

    private Game.Phase? shownPhase;

    public override void Refresh(Game game)
    {
        text.SetReplacement(game.activePlayer.panel.playerName);
        cannotAfford.Active = game is { currentActivePhase: Game.Phase.Recruitment1, selectedCard.coinAmount: > 0 and var bid }
            && bid + game.activePlayer.surcharge > game.waitingPlayer.coinAmount;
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
