/*
 * Drives a client with random input drawn from a seed and steers it back to the menu between
 * rounds. Play repeats one act and a record of what is then open until the frame budget is spent,
 * and ReturnToMenu takes one step back at a time until the play page is clear. Both replace a
 * client that has quit with a restarted one, and both draw from the same random sequence.
 */
using System.Numerics;

namespace Kelvaro.Testing;

/// <summary>
/// Clicks, drags, turns the wheel and presses keys at random, from a seed, and finds the way back as a player would.
/// </summary>
public sealed class RandomPlayer(TestClient client, int seed)
{
    private static readonly Key[] keys =
        [Key.Escape, Key.Enter, Key.Tab, Key.Space, Key.Backspace, Key.Left, Key.Right, Key.A, Key.E, Key.Digit1];

    /// <summary>
    /// One extra or missing draw, in an act or on the way back, shifts every later choice for the
    /// same seed.
    /// </summary>
    private readonly Random random = new(seed);

    /// <summary>
    /// Restarting disposes the old client, so callers must read this again after playing instead of
    /// keeping the one they passed in.
    /// </summary>
    public TestClient Client { get; private set; } = client;

    /// <summary>What was open at some time: views, pages and popups.</summary>
    public SortedSet<string> Seen { get; } = [];

    /// <summary>Plays for so many frames at a time, each time finding the way back to the menu afterwards.</summary>
    public void Play(int rounds, int framesEach)
    {
        for (int round = 0; round < rounds; round++)
        {
            Play(framesEach);
            ReturnToMenu();
        }
    }

    public void Play(int frames)
    {
        for (int played = 0; played < frames;)
        {
            if (Client.Window.HasQuit)
                Client = Client.Restart();
            // Read after a possible restart, so that both counts come from the same stage.
            int before = Client.Stage.Time.FrameCount;
            Act();
            // Counting at least one lets the loop end even if acts run no frame. A longer act may
            // overshoot the budget.
            played += Math.Max(1, Client.Stage.Time.FrameCount - before);
            Note();
        }
    }

    private void Note()
    {
        Seen.Add($"view {Client.View}");
        if (Client.View == GameStateController.View.MainMenu && MainMenuController.instance is { } menu)
            Seen.Add($"page {menu.currentPage}");
        foreach (var key in Client.Stage.FindAll<BackKey>().Where(key => key.IsLive))
            Seen.Add(key.SceneObject.Name);
    }

    /// <summary>Escape, a resignation, or a sign-in, until the play page shows with nothing over it.</summary>
    public void ReturnToMenu()
    {
        for (int attempt = 0; !IsInMenu(); attempt++)
        {
            // Attempts 0 to 60 each get a step back and a wait, so this throws after 61 failed
            // ones.
            if (attempt > 60)
                throw new InvalidOperationException(
                    $"No way back to the menu from {Client.View}: {string.Join(" | ", Client.VisibleTexts())}");
            if (Client.Window.HasQuit)
                Client = Client.Restart();
            WayBack();
            Client.Advance(1);
        }
    }

    /// <summary>
    /// Back keys inside the main menu itself don't count as something lying over it.
    /// </summary>
    private bool IsInMenu() =>
        Client.View == GameStateController.View.MainMenu
        && MainMenuController.instance is { currentPage: MainMenuController.Page.Game }
        && !Client.Stage.FindAll<BackKey>().Any(key => key.IsLive && key.SceneObject.GetInParents<MainMenuController>() is null);

    private void WayBack()
    {
        // A running match takes several attempts: Escape until the settings popup is live, then
        // Resign, then Escape on the victory screen. The plain Game case must therefore stay last.
        // Views without a case just get the caller's wait.
        switch (Client.View)
        {
            case GameStateController.View.Login:
                Client.Click("Login/Guest");
                break;
            case GameStateController.View.NameChange:
                Client.TypeInto("NameChange/PlayerName", $"Ada{random.Next(100_000)}");
                Client.Click("NameChange/Confirm");
                break;
            case GameStateController.View.Game when Client.Stage.Find<VictoryScreenController>() is { IsLive: true }:
            case GameStateController.View.MainMenu:
                Client.PressKeys(Key.Escape);
                break;
            case GameStateController.View.Game when Client.Stage.Find<InGameSettingsPopupController>() is { IsLive: true }:
                Client.Click("MatchSettings/Resign");
                break;
            case GameStateController.View.Game:
                Client.PressKeys(Key.Escape);
                break;
        }
    }

    private void Act()
    {
        var size = Client.Stage.Screen.Size;
        var somewhere = new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y);
        // Of 40 equally likely numbers, 0 to 7 click and 12 to 39 only run a frame, as does 10
        // when the menu is clear.
        switch (random.Next(40))
        {
            case < 8:
                Client.ClickAt(somewhere);
                break;
            case 8:
                Client.Drag(somewhere, new Vector2(random.Next(-300, 300), random.Next(-300, 300)));
                break;
            case 9:
                Client.MovePointer(somewhere);
                Client.Send(new InputEvent.WheelTurned(new Vector2(0, random.Next(-3, 4))));
                break;
            case 10 when !IsInMenu():
                Client.PressKeys(keys[random.Next(keys.Length)]);
                break;
            case 11:
                Client.Type(random.Next(3) == 0 ? "é{{name}}<b>" : "ab");
                break;
            default:
                Client.Step();
                break;
        }
    }
}
