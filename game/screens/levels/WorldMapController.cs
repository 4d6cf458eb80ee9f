namespace Kelvaro;

/// <summary>The map behind the play page. It shows one island: the one on which the road to the next level lies.</summary>
public sealed partial class WorldMapController : AccountScreen
{
    private const float BeginnerScale = 3.5f;

    /// <summary>In the order of their levels.</summary>
    public List<WorldMapIslandController> islands = [];

    public FullScreenCardController fullScreenCardController = null!;

    private int shownPlayerId;

    public static WorldMapController instance => Published<WorldMapController>.Required;

    /// <summary>Null until a player's record has arrived.</summary>
    public WorldMapIslandController? currentIsland { get; private set; }

    /// <summary>Shows the player at a level, and lets them travel on from there if they have come further.</summary>
    public void SwitchToIslandOf(int level)
    {
        currentIsland?.SceneObject.Active = false;
        currentIsland = islands.FindLast(island => island.pathLevelOffset - 1 <= level) ?? islands[0];
        currentIsland.SceneObject.Active = true;
        scale = player.didTutorial == 0 ? BeginnerScale : LeastScale;
        currentIsland.LayOut(level);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Published<WorldMapController>.Instance = this;
    }

    protected override void Follow() => ObserveWhole(player, UpdatePlayer);

    private void UpdatePlayer()
    {
        if (player.playerId == shownPlayerId && currentIsland is not null)
        {
            currentIsland.UpdatePlayer();
            return;
        }

        // Switched off rather than closed, which would carry on with the previous player's journey.
        fullScreenCardController.SceneObject.Active = false;
        shownPlayerId = player.playerId;
        SwitchToIslandOf(player.level);
    }
}
