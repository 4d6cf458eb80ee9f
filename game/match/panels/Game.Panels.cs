using QZFramework;

namespace Kelvaro.Shared;

// What the board has to tell the panels that lie over it.
public partial class Game
{
    public PhaseChangeAnimationController phaseAnimation = null!;
    public PhaseBar phaseBar = null!;
    public CardInfoController cardInfoController = null!;
    public SceneObject settingsButton = null!;
    public InGameSettingsPopupController inGameSettingsMenu = null!;

    [BackendCallable]
    public static void DisplayEmoji(int playerId, int type) => ready?.GetMatchPlayer(playerId)?.panel.ShowEmoji(type);

    /// <param name="viewers">Everyone at the table, the two players included.</param>
    [BackendCallable]
    public static void SetViewerAmount(int viewers) => instance?.phaseBar.viewerAmount = Math.Max(0, viewers - 2);

    /// <summary>Shows what a card does, or stops showing it. A card whose skill is switched off has nothing to show.</summary>
    public void ZoomCard(Card? card)
    {
        if (card is { hasSkill: true })
            cardInfoController.ShowForCard(card);
        else
            UnzoomCard();
    }

    public void UnzoomCard() => cardInfoController.Hide();

    public void ShowInGameSettingsPopup(bool newState)
    {
        if (newState)
            UnzoomCard();
        inGameSettingsMenu.Show(newState);
    }

    private void OpenPanels(PhaseBar.Part part)
    {
        UnzoomCard();
        inGameSettingsMenu.Show(false);
        phaseAnimation.Hide();
        phaseBar.Open(part);
        settingsButton.Active = part == PhaseBar.Part.Playing;
    }

    partial void FrontendMatchOpening(Match match) => OpenPanels(match.ownPlayerNumber switch
    {
        Match.Watching when !isLocalTutorial => PhaseBar.Part.WatchingLive,
        Match.NobodyActive => PhaseBar.Part.WatchingReplay,
        _ => PhaseBar.Part.Playing,
    });

    partial void FrontendTutorialSet() => OpenPanels(PhaseBar.Part.Playing);

    partial void FrontendPhaseChanging(Phase newPhase)
    {
        UnzoomCard();
        if (!isLocalTutorial && newPhase is Phase.Recruitment1 or Phase.Deployment or Phase.Score or Phase.ActivePlayerChanged)
            phaseAnimation.ShowPhase(newPhase);
    }

    // Letting go of a card closes its note, and never brings back one that the player has closed.
    partial void FrontendCardClicked(Card card, bool lettingGo)
    {
        if (lettingGo)
            UnzoomCard();
        else
            ZoomCard(card);
    }
}
