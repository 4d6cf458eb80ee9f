using SkiaSharp;

namespace Kelvaro.Desktop.Tests;

/// <summary>
/// Ways through the real window. Places are in pixels of the window at its first size, which is also the interface's size in
/// units. Each click waits for what shows that it can land.
/// </summary>
internal static class Journeys
{
    public static readonly SKColor Blue = new(52, 124, 188);
    private static readonly SKColor Green = new(62, 155, 70);
    private static readonly SKColor Red = new(190, 54, 38);
    private static readonly SKColor Tab = new(186, 70, 54);
    private static readonly SKColor Brown = new(155, 112, 77);
    private static readonly SKColor Parchment = new(209, 196, 172);
    private static readonly SKColor Glow = new(255, 165, 31);

    /// <summary>The first fight is the tutorial, and its corner button ends it.</summary>
    public static async Task SkipTheTutorialAsync(RunningGame game)
    {
        await game.SeeAsync("the play page", 34, 827, Blue);
        game.Click(284, 833);
        await game.LoggedAsync("Will start tutorial step 0");
        await game.SeeAsync("the button that skips the tutorial", 450, 116, Parchment);
        game.Click(498, 116);
        await game.ReachAsync("MainMenu");
    }

    /// <summary>Bids a coin on the first card on offer, lets any bid of the computer's pass before that, then resigns.</summary>
    public static async Task PracticeAndGiveUpAsync(RunningGame game, string player)
    {
        await game.SeeAsync("the practice button", 34, 827, Blue);
        game.Click(60, 827);
        await game.LoggedAsync($@"Bottom player \(me\): {player},");

        string ownPhase = @$"Phase will start (Recruitment[12]) \(old: \w+\) Active player: {player}\n";
        while ((await game.LoggedAsync(ownPhase))[1].Value != "Recruitment1")
        {
            await game.SeeAsync("the pass button", 330, 862, Brown);
            game.Click(354, 872);
            await game.LoggedAsync(@"Phase will start Deployment \(old: Recruitment2\)");
        }

        await game.SeeAsync("the glow of the cards on offer", 77, 178, Glow);
        game.Click(77, 237);
        await game.LoggedAsync("Selected card: ");
        await game.SeeAsync("the button for one more coin", 420, 872, Blue);
        game.Click(406, 872);
        await game.LoggedAsync($"Moving coin from Player {player} ");
        await game.SeeAsync("the bid button", 530, 872, Green);
        game.Click(494, 872);
        await game.LoggedAsync(@"Phase will start Recruitment2 \(old: Recruitment1\)");

        game.Click(207, 59);
        await game.SeeAsync("the resign button", 150, 436, Red);
        game.Click(284, 436);
        await game.LoggedAsync("Showing VictoryScreen");
        await game.SeeAsync("the continue button", 180, 912, Green);
        game.Click(284, 912);
        await game.ReachAsync("MainMenu");
    }

    /// <summary>
    /// Each tab of the bar at the bottom lights up, and its page slides in: a button of its own comes to rest. Then the settings
    /// open over the play page, and Escape closes them.
    /// </summary>
    public static async Task VisitEveryPageAsync(RunningGame game)
    {
        (string Page, int Tab, int X, int Y, SKColor Mark)[] pages =
        [
            ("profile", 57, 516, 170, Blue),
            ("community", 170, 402, 192, Green),
            ("contest", 398, 60, 730, Blue),
            ("deck", 511, 430, 586, new(62, 132, 193)),
            ("play", 284, 34, 827, Blue),
        ];
        foreach (var (page, tab, x, y, mark) in pages)
        {
            game.Click(tab, 952);
            await game.SeeAsync($"the {page} tab lit", tab - 45, 970, Tab);
            await game.SeeAsync($"the {page} page", x, y, mark);
        }

        game.Click(533, 37);
        await game.SeeAsync("the settings", 320, 735, Red);
        game.Press("Escape");
        await game.SeeAsync("the play page again", 34, 827, Blue);
    }
}
