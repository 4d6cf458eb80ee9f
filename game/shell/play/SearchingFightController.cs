using QZFramework;
using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The panel that counts the seconds while the server looks for an opponent.</summary>
public sealed class SearchingFightController : Component
{
    public Label searchSecondText = null!;
    public SmallTranslate estimatedTimeText = null!;

    /// <summary>The page that the panel lies on. From any other, the back key does not reach it.</summary>
    public MainMenuController.Page page;

    private double searchStartTime;
    private int shownSeconds;
    private Action? callback;
    private Player? searcher;

    /// <summary>The panel of the search that is under way, on whichever page.</summary>
    public static SearchingFightController? running
    {
        get => Published<SearchingFightController>.Instance;
        private set => Published<SearchingFightController>.Instance = value;
    }

    /// <param name="callback">Runs when the panel closes, for whatever reason.</param>
    public void SearchStarted(bool isContest, Action? callback)
    {
        // The server keeps one search for a player, so the panel of any other has nothing left to wait for.
        running?.Close();
        running = this;

        SceneObject.Active = true;
        this.callback = callback;
        searchStartTime = GameHelper.GetExactTimestamp();
        ShowSeconds(0);

        searcher = GameStateController.instance.player;
        estimatedTimeText.SetKey(
            isContest ? "Contest.Searching"
            : Settings.Get(searcher.playerId).matchAgainstAI ? "Game.EstimatedWait"
            : "Game.EstimatedWaitNoAI");

        // Observed rather than polled: the board replaces the menu in the very frame in which the match opens.
        searcher.ObserveWhole(CloseOnceMatched);
    }

    public void StopSearch()
    {
        BackendAPI.MatchController.StopSearchForOpponent();
        Close();
    }

    // A search does not outlive its session.
    protected override void OnCreate() => GameStateController.instance.AddOnLogin(Close);

    protected override void OnFrame()
    {
        SceneObject.Get<BackKey>()?.Enabled = MainMenuController.instance?.currentPage == page;

        int seconds = (int)(GameHelper.GetExactTimestamp() - searchStartTime);
        if (seconds != shownSeconds)
            ShowSeconds(seconds);
    }

    private void ShowSeconds(int seconds)
    {
        shownSeconds = seconds;
        searchSecondText.Text = $"{seconds}s";
    }

    private void CloseOnceMatched()
    {
        if (searcher is { currentOpenGame: > 0 })
            Close();
    }

    private void Close()
    {
        if (searcher is null)
            return;

        searcher.StopObserving(CloseOnceMatched);
        (searcher, running) = (null, null);
        SceneObject.Active = false;
        callback?.Invoke();
    }
}
