using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Kelvaro.Desktop.Tests;

/// <summary>The real executable, and its window as a player sees it: in pixels from the top left.</summary>
internal sealed class RunningGame : IDisposable
{
    public static readonly string Executable = typeof(RunningGame).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "Executable").Value!;

    private readonly VirtualDisplay? display;
    private readonly string data;
    private string window = "";

    /// <summary>How much of the log has been waited for already.</summary>
    private int logRead;

    /// <param name="audio">
    /// The sound system to use. One that does not exist leaves the game without an audio device, and so does "alsa", which
    /// is given a configuration that names no device.
    /// </param>
    public RunningGame(
        VirtualDisplay? display, string data, string renderer = "software", string audio = "dummy", params string[] arguments)
    {
        (this.display, this.data) = (display, data);
        Process = Process.Start(new ProcessStartInfo(Executable, ["--data", data, .. arguments])
        {
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = "none",
                ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
                ["LC_ALL"] = "C.UTF-8",
                ["SDL_AUDIO_DRIVER"] = audio,
                ["ALSA_CONFIG_PATH"] = audio == "alsa" ? "/dev/null" : null,
                ["KELVARO_RENDERER"] = renderer,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Output = Process.StandardOutput.ReadToEndAsync();
        ErrorOutput = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    public Task<string> Output { get; }

    public Task<string> ErrorOutput { get; }

    public string Log =>
        File.Exists(Path.Combine(data, "kelvaro.log")) ? File.ReadAllText(Path.Combine(data, "kelvaro.log")) : "";

    public SKRectI Bounds => Regex.Matches(Display.Do("getwindowgeometry", "--shell", window), @"=(-?\d+)")
        .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray()
            is [_, var x, var y, var width, var height, _]
        ? SKRectI.Create(x, y, width, height)
        : throw new InvalidOperationException($"The window is gone. {Log}");

    private VirtualDisplay Display => display ?? throw new InvalidOperationException("The game was started without a display.");

    /// <summary>Waits for the window and its first picture.</summary>
    public async Task AppearAsync()
    {
        await Eventually.Holds("the window", () => (window = Display.Do("search", "--onlyvisible", "--name", "^Kelvaro$")) != "");
        Display.Do("windowfocus", window);
        await Eventually.Holds("a picture", () => Picture().Pixels.Distinct().Skip(100).Any());
    }

    public Task ReachAsync(string view) => LoggedAsync($"View changed to {view}\n");

    /// <summary>Waits for a line of the log that comes after all that was waited for before, and answers its groups.</summary>
    public async Task<GroupCollection> LoggedAsync([StringSyntax(StringSyntaxAttribute.Regex)] string pattern)
    {
        var line = new Regex(pattern);
        GroupCollection? found = null;
        await Eventually.Holds($"\"{pattern.Trim()}\" in the log", () =>
        {
            string log = Log;
            var match = line.Match(log, Math.Min(logRead, log.Length));
            (logRead, found) = match.Success ? (match.Index + match.Length, match.Groups) : (logRead, null);
            return match.Success;
        });
        return found!;
    }

    /// <summary>
    /// Waits until the pixel shows about that colour: the mark of a button, a glow, a highlight. A picture of the window that
    /// never showed it is kept in the temporary folder, and the failure says where.
    /// </summary>
    public async Task SeeAsync(string what, int x, int y, SKColor colour)
    {
        try
        {
            await Eventually.Holds(what, () =>
            {
                using var picture = Picture();
                var seen = picture.GetPixel(x, y);
                return Math.Abs(seen.Red - colour.Red) + Math.Abs(seen.Green - colour.Green)
                    + Math.Abs(seen.Blue - colour.Blue) < 60;
            });
        }
        catch (TimeoutException failure)
        {
            using var picture = Picture();
            string kept =
                Path.Combine(Path.GetTempPath(), $"kelvaro-not-seen-{Environment.ProcessId}-{what.Replace(' ', '-')}.png");
            using (var file = File.Create(kept))
                picture.Encode(file, SKEncodedImageFormat.Png, 100);
            string[] lines = Log.Split('\n');
            throw new TimeoutException(
                $"{failure.Message} At ({x}, {y}) the window shows {picture.GetPixel(x, y)}, not {colour}; " +
                $"it is kept as {kept}. " +
                $"The log ends:\n{string.Join('\n', lines[Math.Max(0, lines.Length - 40)..])}",
                failure);
        }
    }

    /// <summary>The id of the player who has signed in, as the log tells it; empty before then.</summary>
    public string PlayerId => Regex.Match(Log, @"Subscribed to player2_(\d+)\n").Groups[1].Value;

    public void Click(int x, int y) => Display.Do("mousemove", "--window", window, x, y, "click", 1);

    public void Press(string key) => Display.Do("key", "--window", window, key);

    /// <summary>The processes the game started, such as its local server. Each of its threads lists those it started.</summary>
    public int[] Children() =>
    [
        .. Directory.GetDirectories($"/proc/{Process.Id}/task")
            .SelectMany(thread => ChildrenOf(thread).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(int.Parse),
    ];

    /// <summary>Whether a process still runs. One that has ended but was not yet collected counts as ended.</summary>
    public static bool IsRunning(int process)
    {
        try
        {
            string status = File.ReadAllText($"/proc/{process}/stat");
            return status[(status.LastIndexOf(')') + 2)..][0] is not ('Z' or 'X');
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string ChildrenOf(string thread)
    {
        try
        {
            return File.ReadAllText(Path.Combine(thread, "children"));
        }
        catch (IOException)
        {
            return ""; // The thread has ended meanwhile.
        }
    }

    /// <summary>A first launch: the guest button, a name, the main menu.</summary>
    public async Task JoinAsGuestAsync(string name)
    {
        await AppearAsync();
        await Eventually.Holds("the sign-in page", () => Log.Contains("Chosen autoLogin method"));
        Click(284, 760);
        await Eventually.Holds("the name field's blue rim", () => Picture().GetPixel(284, 753) is { Red: < 120, Blue: > 180 });
        Display.Do("type", name);
        Display.Do("key", "Return");
        await ReachAsync("MainMenu");
    }

    /// <summary>The server that the game started as its child, once it runs.</summary>
    public Process? LocalServer() => Directory.EnumerateDirectories($"/proc/{Process.Id}/task")
        .SelectMany(thread => File.ReadAllText(Path.Join(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Select(id => Process.GetProcessById(int.Parse(id, CultureInfo.InvariantCulture)))
        .SingleOrDefault(child => child.ProcessName == "kelvaro-server");

    public SKBitmap Picture() => Display.Capture(Bounds);

    public void Resize(int width, int height) => Display.Do("windowmove", window, 0, 0, "windowsize", window, width, height);

    /// <summary>Asks the game to end, as a session manager does, and answers its exit code.</summary>
    public async Task<int> CloseAsync()
    {
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {Process.Id}"]);
        return await EndAsync();
    }

    public async Task<int> EndAsync()
    {
        await Eventually.Holds("the game to end", () => Process.HasExited);
        return Process.ExitCode;
    }

    public void Dispose()
    {
        Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
    }
}
