using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Kelvaro.Desktop.Tests;

/// <summary>The real executable, and its window as a player sees it: in pixels from the top left.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly string executable = typeof(RunningGame).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "Executable").Value!;

    private readonly VirtualDisplay? display;
    private readonly string data;
    private string window = "";

    public RunningGame(VirtualDisplay? display, string data, string renderer = "software", params string[] arguments)
    {
        (this.display, this.data) = (display, data);
        Process = Process.Start(new ProcessStartInfo(executable, ["--data", data, .. arguments])
        {
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = "none",
                ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
                ["LC_ALL"] = "C.UTF-8",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["KELVARO_RENDERER"] = renderer,
            },
            RedirectStandardError = true,
        })!;
        ErrorOutput = Process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    public Task<string> ErrorOutput { get; }

    public string Log => File.Exists(Path.Combine(data, "kelvaro.log")) ? File.ReadAllText(Path.Combine(data, "kelvaro.log")) : "";

    public SKRectI Bounds => Regex.Matches(Display.Do("getwindowgeometry", "--shell", window), @"=(-?\d+)")
        .Select(match => int.Parse(match.Groups[1].Value)).ToArray() is [_, var x, var y, var width, var height, _]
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

    public Task ReachAsync(string view) => Eventually.Holds($"the view {view}", () => Log.Contains($"View changed to {view}"));

    public void Click(int x, int y) => Display.Do("mousemove", "--window", window, x, y, "click", 1);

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
        .Select(id => Process.GetProcessById(int.Parse(id)))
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
