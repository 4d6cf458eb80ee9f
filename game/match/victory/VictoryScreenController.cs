using QZFramework;

namespace Kelvaro;

/// <summary>Lays the result over a finished match. A tap hurries it along; closing it returns to the main menu.</summary>
public sealed partial class VictoryScreenController : Component
{
    private const float TimeAfterSwordAnimations = 3.5f;
    private const float ExitDelay = 0.7f;

    private Sequence? sequ;
    private float? exitAtTime;

    public static VictoryScreenController? instance => Published<VictoryScreenController>.Instance;

    /// <param name="xpGains">Pairs of a <see cref="Match.XpType"/> and an amount.</param>
    [BackendCallable]
    public static void GameEnded(
        bool didWin, int oldElo, int oldXp, int eloGain, int[]? xpGains,
        int enemyOldElo, int enemyEloGain, int ownWonLanes, int enemyWonLanes)
    {
        Log.Info("Got GameEnded from the backend. Showing VictoryScreen.");
        instance?.StartAnimation(new MatchResult(
            didWin, new(oldElo, eloGain, ownWonLanes), new(enemyOldElo, enemyEloGain, enemyWonLanes), oldXp, xpGains ?? []));
    }

    public void StartAnimation(MatchResult result)
    {
        SceneObject.Active = true;
        exitAtTime = null;
        sequ?.Kill();
        sequ = BuildTimeline(result);
    }

    public void CloseVictoryScreen()
    {
        SceneObject.Active = false;

        // After a lost connection the shell has left the match already, and may be signing in again.
        if (GameStateController.instance.view == GameStateController.View.Game)
            GameStateController.ExitGame();
    }

    // Not left to the main menu: a player who returns to an open match gets to its end without having seen the menu.
    protected override void OnCreate()
    {
        Published<VictoryScreenController>.Instance = this;
        SceneObject.Active = false;
    }

    protected override void OnDisable() => sequ?.Kill();

    protected override void OnFrame()
    {
        if (Input.WasAnythingPressed && sequ is { IsActive: true } running)
            Hurry(running);
        if (Time.RealElapsed > exitAtTime)
            CloseVictoryScreen();
    }

    private void Hurry(Sequence running)
    {
        if (running.Elapsed < TimeAfterSwordAnimations)
        {
            running.SkipTo(TimeAfterSwordAnimations);
            return;
        }

        running.Complete();
        exitAtTime = Time.RealElapsed + ExitDelay;
    }
}
