using Kelvaro.Server.Testing;
using Kelvaro.Shared;

namespace Kelvaro.Testing;

// Being someone else: a player of another level, or another player.
public sealed partial class TestClient
{
    /// <summary>The experience of a player who is halfway through a level.</summary>
    public static int HalfwayThrough(int level) => (Balancing.GetXpForLevel(level) + Balancing.GetXpForLevel(level + 1)) / 2;

    /// <summary>Restarts the game halfway through a level, so that the map has no rewards to reveal.</summary>
    public TestClient ComeBackAtLevel(int level)
    {
        World.Server.Edit(Id, account => account.Xp = HalfwayThrough(level));
        var client = Restart();
        client.WaitFor(GameStateController.View.MainMenu);
        client.Sync();
        return client;
    }

    /// <summary>Signs out whatever is on the screen, and in as a player who joined on a plain socket.</summary>
    public void ChangeAccountTo(string name)
    {
        Shell.SignOut();
        Sync();
        Click("WithPassword");
        TypeInto("AccountName", $"{name}@example.org");
        TypeInto("Password", SocketPlayer.Password);
        PressKeys(Key.Enter);
        WaitFor(GameStateController.View.MainMenu);
        Advance(0.5);
    }
}
