/*
 * Checks the window and the process behind it: size, a second launch, drawing through OpenGL, a
 * sudden kill and a start without a display. Each test starts its own game on the data folder of
 * its instance, and with a display it first waits for AppearAsync, which finds the window that
 * later calls address. Results are read from the window's bounds and pixels, the log, the exit
 * code and the output streams.
 */
using System.Diagnostics;

namespace Kelvaro.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    /// <summary>
    /// Games and displays are disposed as the test method ends, before xUnit calls this, so nothing
    /// they run still uses the folder.
    /// </summary>
    public void Dispose() => data.Dispose();

    [XFact]
    public async Task The_window_opens_follows_its_size_down_to_a_readable_one_stays_the_only_one_and_closes_cleanly()
    {
        using var display = new VirtualDisplay();
        using var game = new RunningGame(display, data.Path);
        await game.AppearAsync();
        Assert.Equal((568, 1000), (game.Bounds.Width, game.Bounds.Height));

        game.Resize(1200, 700);
        // The width is matched first, because x 1190 lies outside the old picture of 568 pixels.
        // Red above zero there shows that the new area is drawn and not left black.
        await Eventually.Holds(
            "a wider picture", () => game.Picture() is { Width: 1200 } wide && wide.GetPixel(1190, 350).Red > 0);
        game.Resize(300, 400);
        await Eventually.Holds("the smallest readable size", () => (game.Bounds.Width, game.Bounds.Height) == (480, 920));

        // Sharing the data folder is what makes this the second launch of the same game: it hands
        // over its link and ends with 0.
        using var second = new RunningGame(display, data.Path, arguments: "kelvaro://addfriend");
        Assert.Equal(0, await second.EndAsync());
        Assert.Equal(
            ($"kelvaro: the game is already running with {data.Path}, and the link went to its window.\n", ""),
            (await second.Output, await second.ErrorOutput));
        await game.LoggedAsync("Deep link received: kelvaro://addfriend\n");
        Assert.Equal(0, await game.CloseAsync());
        Assert.DoesNotContain(" ERR ", game.Log);
    }

    [XFact]
    public async Task Through_OpenGL_the_window_shows_the_sign_in_page()
    {
        using var display = new VirtualDisplay();
        using var game = new RunningGame(display, data.Path, renderer: "opengl");
        await game.AppearAsync();
        await Eventually.Holds("the sign-in page", () => game.Log.Contains("Chosen autoLogin method"));
        await game.SeeAsync("the green guest button", 100, 760, new(61, 149, 66));
        await game.SeeAsync("the blue password button below it", 100, 836, new(65, 133, 193));
        // The colours alone would not tell which renderer drew them; this line does.
        Assert.Contains("Drawing with OpenGL.", game.Log);
        Assert.Equal(0, await game.CloseAsync());
        Assert.DoesNotContain(" ERR ", game.Log);
    }

    [XFact]
    public async Task Killed_it_takes_its_local_server_along()
    {
        using var display = new VirtualDisplay();
        using var game = new RunningGame(display, data.Path);
        await game.AppearAsync();
        Process? found = null;
        // The server is looked up while the game lives, since it is found through the game's entry
        // in /proc.
        await Eventually.Holds("the local server", () => (found = game.LocalServer()) is not null);
        using var server = found!;

        // On Linux this is SIGKILL, which the game cannot handle, so its server has to end without
        // any closing code of the game. Only the game itself is killed.
        game.Process.Kill();

        await Eventually.Holds("the local server to end", () => server.HasExited);
    }

    [XFact]
    public async Task Without_a_display_it_says_so_in_one_line()
    {
        // Without a display the helpers that use the window throw, so the test goes straight to
        // the exit code and the error stream.
        using var game = new RunningGame(display: null, data.Path);

        Assert.Equal(1, await game.EndAsync());
        Assert.Equal("kelvaro: there is no display to open a window on.\n", await game.ErrorOutput);
    }
}
