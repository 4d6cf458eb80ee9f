namespace Kelvaro.Tests.Levels;

/// <summary>What the tests of the level map have in common.</summary>
public abstract class MapTest : ClientTest
{
    protected static WorldMapIslandController Island(TestClient client) =>
        client.Find("LevelMap").Require<WorldMapController>().currentIsland!;

    protected static LevelStop Stop(TestClient client, int level) => Island(client).stops.Single(stop => stop.level == level);

    /// <summary>The type of the card that the map's viewer shows, if it is open.</summary>
    protected static int? Revealed(TestClient client) =>
        client.Find("LevelMap").GetInChildren<FullScreenCardController>()?.shownCard?.cardTypeId;

    /// <summary>The point of the island that lies in the middle of the view.</summary>
    protected static Vector2 Middle(TestClient client) =>
        Vector2.Round(Island(client).Transform.FromScreen(client.Find("LevelMap").Transform.ScreenRect().Center));

    protected TestClient JoinAtLevel(int level) => World.Join("Ada").ComeBackAtLevel(level);
}
