/*
 * Plays whole sessions of the shipped game on a virtual display and judges them by pixels, by the
 * log and by the files in the data folder. RunningGame starts the game and waits for lines and
 * colours, and Journeys holds the longer click paths. LoggedAsync searches only behind its last
 * match, so the waits must stand in the order in which the game logs. Both tests end their games
 * through CloseCleanlyAsync, which also checks the server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Kelvaro.Desktop.Tests;

/// <summary>The game as a player meets it, on its own local server, by real mouse and keys.</summary>
public sealed class PlayTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [XFact]
    public async Task A_guest_skips_the_tutorial_gives_up_practice_looks_about_and_comes_back_the_same_without_sound_or_key_file()
    {
        using var display = new VirtualDisplay();
        string player;
        using (var first = new RunningGame(display, data.Path))
        {
            await first.JoinAsGuestAsync("Ada");
            player = first.PlayerId;
            Assert.NotEqual("", player);
            await Journeys.SkipTheTutorialAsync(first);
            await Journeys.PracticeAndGiveUpAsync(first, player);
            await Journeys.VisitEveryPageAsync(first);

            await CloseCleanlyAsync(first);
            Assert.DoesNotContain(File.ReadAllText(data["device-id"]), first.Log);
        }

        // A key file that lost its key is restored from the settings, so the guest is not made anew.
        string key = File.ReadAllText(data["device-id"]);
        File.WriteAllText(data["device-id"], "");
        // With the first run's lines gone, the waits and PlayerId below can only be met by the
        // second run. PlayerId takes the first match in the log, which would otherwise be the old
        // one.
        File.Delete(data["kelvaro.log"]);
        using var second = new RunningGame(display, data.Path, audio: "alsa");
        await second.AppearAsync();
        await second.ReachAsync("MainMenu");
        await second.LoggedAsync("There is no audio device, so the game is silent");
        await second.SeeAsync("the menu", 34, 827, Journeys.Blue);
        Assert.Equal(player, second.PlayerId);
        Assert.DoesNotContain("NameChange", second.Log);
        // The emptied file must hold the old key again; a newly made key would differ.
        Assert.Equal(key, File.ReadAllText(data["device-id"]));
        await CloseCleanlyAsync(second);
        Assert.Equal("", await second.ErrorOutput); // the sound library's complaints stay off the terminal
    }

    [XFact]
    public async Task A_local_server_that_dies_while_its_port_is_held_comes_back_at_another_and_the_player_with_it()
    {
        using var display = new VirtualDisplay();
        using var game = new RunningGame(display, data.Path);
        await game.JoinAsGuestAsync("Ada");
        string player = game.PlayerId;
        // The first address in the log is the one the server had at the start. Without a match the
        // group is empty and int.Parse throws, which ends the test here.
        int port = int.Parse(
            Regex.Match(game.Log, @"Connecting to ws://127\.0\.0\.1:(\d+)/").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture);

        using (var server = game.LocalServer()!)
        {
            server.Kill();
            await server.WaitForExitAsync();
        }

        // The game runs on the real clock, so the port has to be taken right after the server's
        // exit, before a restart can claim it again.
        using var squatter = new TcpListener(IPAddress.Loopback, port);
        squatter.Start();
        await game.LoggedAsync("The local server is now at ");
        // Joining already used up the first change to MainMenu, so this waits for another one,
        // logged after the server's move.
        await game.ReachAsync("MainMenu");
        await game.SeeAsync("the menu", 34, 827, Journeys.Blue);
        // One subscription comes from joining and one from the return. Under a new id the count
        // for the old one would stay at 1.
        Assert.Equal(2, Regex.Matches(game.Log, $"Subscribed to player2_{player}\n").Count);
        await CloseCleanlyAsync(game);
    }

    /// <summary>Ends the game as a session manager does. It takes its local server along, and neither logged an error.</summary>
    private async Task CloseCleanlyAsync(RunningGame game)
    {
        // The children are listed under the game's entry in /proc, which is gone once it has
        // ended. An empty list would let the wait below pass without checking anything.
        int[] children = game.Children();
        Assert.NotEmpty(children);
        Assert.Equal(0, await game.CloseAsync());
        await Eventually.Holds("the local server to end", () => !children.Any(RunningGame.IsRunning));
        Assert.DoesNotContain(" ERR ", game.Log);
        Assert.DoesNotContain("[ERR]", File.ReadAllText(data["server/server.log"]));
    }
}
