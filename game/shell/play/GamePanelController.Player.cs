/*
 * Fills the play page from the signed-in player's record and active boosts. SetUpForPlayer is
 * registered in OnStart to run on login; it moves the observers to the current record and
 * collection, and from then on their changes lead to UpdatePlayer and UpdateBoosts. The shop state
 * and the announcement come through callbacks instead.
 */
using Kelvaro.Shared;
using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

// What the page shows of the signed-in player.
public sealed partial class GamePanelController
{
    private const int FirstLevelWithoutExplanation = 3;

    public PlayerPortraitController ownPlayerPortrait = null!;
    public Label shardAmount = null!;
    public SceneObject shardWrapper = null!;

    /// <summary>Tells a beginner what experience is for.</summary>
    public SceneObject descriptionWrapper = null!;

    /// <summary>Holds what would only distract a newcomer from the tutorial.</summary>
    public SceneObject afterTutorial = null!;

    public SmallTranslate nextRewardText = null!;
    public SceneObject nextRewardWrapper = null!;
    public SceneObject dailyFreeXpMarker = null!;
    public AnnouncementController announcementPanel = null!;

    private Collection<PlayerActiveBoost>? activeBoosts;
    private Player? oldObserver;

    /// <summary>Whether the server has the shop open.</summary>
    public bool paymentEnabled { get; private set; }

    private void SetUpForPlayer()
    {
        // The observers of the previous login go first, while the fields still hold the objects
        // they were attached to; after the assignments below, those could no longer be reached.
        oldObserver?.StopObserving(UpdatePlayer);
        activeBoosts?.StopObserving(UpdateBoosts);
        activeBoosts = PlayerActiveBoost.GetCollection();
        oldObserver = shell.player;
        activeBoosts.ObserveWhole(UpdateBoosts);
        oldObserver.ObserveWhole(UpdatePlayer);

        BackendAPI.PaymentController.ShouldEnablePayment(enabled => shardWrapper.Active = paymentEnabled = enabled);

        announcementPanel.SceneObject.Active = false;
        // A player on level 1 is not asked about announcements, so the panel just hidden stays
        // hidden.
        if (shell.player.level > 1)
            BackendAPI.LoginController.GetActiveAnnouncement(GameStateController.language, ShowAnnouncement);
    }

    private void ShowAnnouncement(int id)
    {
        // Only a positive id names an announcement to fetch; with any other the panel stays
        // closed.
        if (id > 0)
            Announcement.Get(id, announcementPanel.Show);
    }

    private void UpdatePlayer()
    {
        var player = shell.player;
        shardAmount.Text = $"{player.shards}";
        ownPlayerPortrait.InitWithPlayer(player);
        descriptionWrapper.Active = player.level < FirstLevelWithoutExplanation;
        nextRewardText.SetReplacement($"{player.nextLevelXp}");
        nextRewardWrapper.Active = player.nextLevelReward > 0;
        // Any open game, marked by a nonzero id, blocks starting another from here.
        fightButton.Interactable = player.currentOpenGame == 0;
        fightButton2?.Interactable = player.currentOpenGame == 0;
        tutorialPanel.Active = player.didTutorial == 0;
        afterTutorial.Active = player.didTutorial != 0;
    }

    private void UpdateBoosts()
    {
        int now = GameHelper.GetTimestamp();
        var gifts = activeBoosts!.Where(boost => boost.paymentOptionType == (int)PaymentOption.Type.FreeDailyXP);
        // All is true for an empty sequence, so the marker also shows when there is no such boost
        // at all. One with activeUntil equal to now counts as run out.
        dailyFreeXpMarker.Active = gifts.All(gift => gift.activeUntil <= now);
    }
}
