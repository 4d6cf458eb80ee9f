using Kelvaro.Shared;

namespace Kelvaro;

/// <summary>
/// One island of the level map, with the road through a run of levels. New experience is travelled a level at a time, and each
/// level that is reached reveals its card.
/// </summary>
public sealed class WorldMapIslandController : Component
{
    private const float TravelSeconds = 2;
    private const float UnnoticeableFill = 0.0001f;

    /// <summary>The island's first level.</summary>
    public int pathLevelOffset;

    public WorldMapController parentCtrl = null!;

    /// <summary>The pennant that shows how far the player has come.</summary>
    public Transform marker = null!;

    public SceneObject? prevIsland;
    public SceneObject? nextIsland;

    private Tween? journey;
    private bool isRevealing;

    /// <summary>The level that is shown, which trails the player's until every reward has been revealed.</summary>
    public int currentPlayerLevel { get; private set; }

    public List<LevelStop> stops => field ??= [.. SceneObject.GetAllInChildren<LevelStop>().OrderBy(stop => stop.level)];

    private static Player player => GameStateController.instance.player;

    private int lastLevel => stops[^1].level;

    /// <summary>Null at the end of the road.</summary>
    private LevelStop? nextStop => stops.Find(stop => stop.level == currentPlayerLevel + 1);

    /// <summary>How much of the way from the shown level to the next one the player has behind them.</summary>
    private float progress
    {
        get
        {
            var (from, to) = (Balancing.GetXpForLevel(currentPlayerLevel), Balancing.GetXpForLevel(currentPlayerLevel + 1));
            return Math.Clamp((player.xp - from) / (float)(to - from), 0, 1);
        }
    }

    /// <summary>Draws the island for a level, with the view on the next level's point.</summary>
    public void LayOut(int level)
    {
        isRevealing = false;
        ShowLevel(level);
        if (nextStop is { } next && level == player.level)
            ShowProgress(next, progress);

        parentCtrl.ScrollToPoint((nextStop ?? stops[^1]).position);
        UpdatePlayer();
    }

    public void UpdatePlayer()
    {
        nextIsland?.Active = player.level > lastLevel;
        if (isRevealing || nextStop is not { } next)
            return;

        if (player.level >= next.level || Math.Abs(progress - next.fill) > UnnoticeableFill)
            DoAnimate(next);
    }

    protected override void OnCreate()
    {
        prevIsland?.Active = this != parentCtrl.islands[0];
        if (this == parentCtrl.islands[^1])
            nextIsland = null;
    }

    // The map tells the island of the player again when it is back, so the journey goes on from here.
    protected override void OnDisable() => journey?.Kill();

    private void ShowLevel(int level)
    {
        currentPlayerLevel = level;
        stops.ForEach(stop => stop.ShowFor(level));
        marker.AnchoredPosition = nextStop?.positionOnPath ?? stops[^1].position;
    }

    private void ShowProgress(LevelStop towards, float fill)
    {
        towards.fill = fill;
        marker.AnchoredPosition = towards.positionOnPath;
    }

    private void DoAnimate(LevelStop towards)
    {
        journey?.Kill();
        journey = Tween.To(() => towards.fill, Travel, progress, TravelSeconds).BoundTo(SceneObject);
        if (player.level >= towards.level)
            journey.Then(() => Reveal(towards));

        void Travel(float fill)
        {
            ShowProgress(towards, fill);
            parentCtrl.ScrollToPoint(towards.positionOnPath);
        }
    }

    private void Reveal(LevelStop reached)
    {
        isRevealing = true;
        ShowLevel(reached.level);
        parentCtrl.fullScreenCardController.ShowForCardWithLore(reached.reward.card, TravelOn);
    }

    private void TravelOn()
    {
        Log.Info($"Now level {player.level} max {lastLevel}");
        isRevealing = false;
        if (currentPlayerLevel < lastLevel)
            UpdatePlayer();
        else
            parentCtrl.SwitchToIslandOf(currentPlayerLevel);
    }
}
