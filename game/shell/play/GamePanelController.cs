using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The play page: the way into a match, and what the player should know before the next one.</summary>
public sealed partial class GamePanelController : Component
{
    public Button fightButton = null!;
    public Button? fightButton2;

    /// <summary>Opens the list of live matches, and can only while there is one.</summary>
    public Button watchOthersButton = null!;

    public SearchingFightController searchingFightController = null!;

    /// <summary>Give way to the wait panel during a search.</summary>
    public SceneObject actionButtons = null!;

    /// <summary>The prompt to play the tutorial.</summary>
    public SceneObject tutorialPanel = null!;

    private Collection<Match>? runningForeignMatches;

    /// <summary>Null until the menu has first been shown.</summary>
    public static GamePanelController? instance => Published<GamePanelController>.Instance;

    private static GameStateController shell => GameStateController.instance;

    private static MainMenuController menu => Published<MainMenuController>.Required;

    public void StartInternet()
    {
        if (StartsTutorialInstead())
            return;

        BackendAPI.MatchController.StartSearchForOpponent(Match.MatchType.Normal);
        searchingFightController.SearchStarted(isContest: false, () => actionButtons.Active = true);
        actionButtons.Active = false;
    }

    /// <summary>Starts a practice match against the computer.</summary>
    public void StartHotSeat()
    {
        if (StartsTutorialInstead())
            return;

        BackendAPI.MatchController.StartHotSeat();
    }

    public void GoToRanking()
    {
        menu.SetCurrentPage((int)MainMenuController.Page.Community);
        CommunityController.instance?.SetTab((int)CommunityController.Tab.Ranking, shell.player.playerId);
    }

    protected override void OnCreate() => Published<GamePanelController>.Instance = this;

    protected override void OnStart()
    {
        runningForeignMatches = Match.GetCollection();
        runningForeignMatches.ObserveWhole(UpdateMatchList);
        UpdateMatchList();
        shell.AddOnLogin(SetUpForPlayer);
    }

    private bool StartsTutorialInstead()
    {
        if (shell.player.didTutorial != 0)
            return false;

        menu.StartTutorial();
        tutorialPanel.Active = false;
        return true;
    }

    private void UpdateMatchList() => watchOthersButton.Interactable = runningForeignMatches is { Count: > 0 };
}
