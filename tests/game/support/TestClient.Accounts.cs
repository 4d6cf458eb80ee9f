using Kelvaro.Shared;

namespace Kelvaro.Testing;

// Having played for a while.
public sealed partial class TestClient
{
    /// <summary>Restarts the game halfway through a level, so that the map has no rewards to reveal.</summary>
    public TestClient ComeBackAtLevel(int level)
    {
        World.Server.Edit(Id, account => account.Xp = (Balancing.GetXpForLevel(level) + Balancing.GetXpForLevel(level + 1)) / 2);
        var client = Restart();
        client.WaitFor(GameStateController.View.MainMenu);
        client.Sync();
        return client;
    }
}
