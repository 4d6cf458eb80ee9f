using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The main menu: five pages that slide sideways, and the popups that other screens reach through it.</summary>
public sealed partial class MainMenuController : ViewModel
{
    private const float SlideSeconds = 0.3f;

    /// <summary>Fills the menu and holds the pages side by side, the play page in its middle.</summary>
    public Transform panelWrapper = null!;

    public List<BottomMenuButtonController> buttons = [];

    /// <summary>The popups that can also open over a match.</summary>
    public SceneObject sharedPopups = null!;

    public PlayerProfileController profilePopup = null!;
    public SceneObject? changePictureController;
    public SceneObject? eventLogPopup;

    /// <summary>Tells the player, on whichever page they are, what became of something they asked for.</summary>
    public Toast toast = null!;

    private Tween? slide;

    /// <summary>The pages, from left to right.</summary>
    public enum Page { Profile, Community, Game, Challenge, Deck }

    /// <summary>Null until the menu has first been shown.</summary>
    public static MainMenuController? instance => Published<MainMenuController>.Instance;

    [ObservableValue] public Page currentPage { get; private set => Set(ref field, value); } = Page.Game;

    private static GameStateController shell => GameStateController.instance;

    public void SetCurrentPage(int p)
    {
        if (!IsOpen((Page)p))
            return;

        currentPage = (Page)p;
        slide?.Kill();
        slide = Tween.To(() => panelWrapper.AnchorMin.X, ShiftPages, (int)Page.Game - p, SlideSeconds).BoundTo(SceneObject);
        foreach (var button in buttons)
            button.SetActiveState(button.pageIndex == p);
    }

    public void OpenPopup(SceneObject popup) => popup.Active = true;

    /// <summary>Leads back to the play page, and from there out of the game.</summary>
    public void GoBack()
    {
        if (currentPage == Page.Game)
            Stage.Platform.Window.Quit();
        else
            SetCurrentPage((int)Page.Game);
    }

    // Published here and not at the start: a sign-in that reopens a match leaves the menu before its first frame.
    protected override void OnCreate()
    {
        base.OnCreate();
        Published<MainMenuController>.Instance = this;
        sharedPopups.Active = true;
        shell.ObservePropertyByName(nameof(shell.view), OnViewChanged);
        shell.AccountLeft += ForgetAccount;
        SetPaymentEnabled(false);
        shell.AddOnLogin(FollowPlayer);
    }

    protected override void OnDestroy()
    {
        Published<GameStateController>.Instance?.AccountLeft -= ForgetAccount;
        base.OnDestroy();
    }

    protected override void OnEnable() => PlayMusic();

    protected override void OnStart()
    {
        SetCurrentPage((int)currentPage);
        BackendAPI.CommunityController.GetCurrentlySearchingPlayer(id =>
        {
            if (id > 0 && id != shell.player.playerId)
                Log.Info($"Currently there is someone searching for a match: {id}");
        });
    }

    /// <summary>Until the tutorial has been played, there is only the play page.</summary>
    private static bool IsOpen(Page page) => page == Page.Game || shell.player.didTutorial != 0;

    private void ShowWhichPagesAreOpen() =>
        buttons.ForEach(button => button.SceneObject.Require<Button>().Interactable = IsOpen((Page)button.pageIndex));

    // The shift is kept in the anchors, so that the page stays in place when the window changes its size.
    private void ShiftPages(float pages)
    {
        panelWrapper.AnchorMin = new Vector2(pages, 0);
        panelWrapper.AnchorMax = new Vector2(pages + 1, 1);
    }

    private void OnViewChanged()
    {
        sharedPopups.GetAllInChildren<BackKey>().ForEach(key => key.OnBack.Invoke());
        if (shell.view == GameStateController.View.Game)
            return;

        // Straight back from the board, or not at all: after an outage the replay is gone.
        var popup = openAfterMatch;
        openAfterMatch = null;
        if (shell.view == GameStateController.View.MainMenu)
            popup?.SetActive(true);
    }
}
