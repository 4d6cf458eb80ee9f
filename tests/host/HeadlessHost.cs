using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.Extensions.Time.Testing;

namespace QZEngine.Testing;

/// <summary>Runs a real stage without a window, on a clock that only moves when the test steps it.</summary>
public partial class HeadlessHost : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly ConcurrentQueue<LogEntry> entries = new();
    private readonly string ownAssets = Path.Combine(Path.GetTempPath(), $"stage-{Guid.NewGuid():N}");

    /// <param name="assemblies">Where the components that scene files name are found.</param>
    /// <param name="clock">A clock shared with a server or another client.</param>
    /// <param name="device">The device of an earlier run, to launch the game on it again.</param>
    /// <param name="adjust">Swaps services of the platform for doubles.</param>
    public HeadlessHost(
        IReadOnlyList<Assembly>? assemblies = null,
        FakeTimeProvider? clock = null,
        FakeDevice? device = null,
        Func<Platform, Platform>? adjust = null)
    {
        Clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 3, 18, 12, 0, 0, TimeSpan.Zero));
        Device = device ?? new FakeDevice();
        var platform = new Platform
        {
            Clock = Clock,
            Assets = new AssetFolder(ownAssets, AssetFolder.Shipped),
            Device = Device,
            Window = Window,
            Settings = Device.Settings,
            Credentials = Device.Credentials,
            Audio = Audio,
            Workers = Workers,
            Assemblies = assemblies ?? [],
        };
        Stage = new Stage(adjust?.Invoke(platform) ?? platform);
        Stage.Journal.Written += entries.Enqueue;
    }

    public Stage Stage { get; }
    public FakeTimeProvider Clock { get; }
    public FakeDevice Device { get; }
    public FakeWindow Window { get; } = new();
    public FakeAudio Audio { get; } = new();
    public FakeWorkers Workers { get; } = new();

    public IEnumerable<LogEntry> Logged => entries;

    /// <summary>The errors and exceptions logged so far, the latter with their traces.</summary>
    public List<string> Errors =>
    [
        .. entries.Where(entry => entry.Level >= LogLevel.Error)
            .Select(entry => entry.Level == LogLevel.Exception ? $"{entry.Text}\n{entry.StackTrace}" : entry.Text),
    ];

    /// <summary>Adds a file such as "scenes/Menu.xml" to this host's assets, in front of the shipped ones.</summary>
    public void AddAsset(string name, string content)
    {
        string path = Path.Combine(ownAssets, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        Stage.MakeCurrent();
        Scenes.Refresh();
    }

    /// <summary>Forgets the log and the sounds played so far, which a long run would otherwise pile up here.</summary>
    public void ForgetHistory()
    {
        entries.Clear();
        Audio.Played.Clear();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            RunFrame();
    }

    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>Steps until a condition holds, and fails if it does not within so many seconds on the stage's clock.</summary>
    public void StepUntil(Func<bool> condition, double withinSeconds = 10)
    {
        Stage.MakeCurrent();
        for (double waited = 0; !condition(); waited += FrameTime.TotalSeconds)
        {
            if (waited > withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s. {string.Join('\n', Errors)}");
            RunFrame();
        }
    }

    public virtual void Dispose()
    {
        Stage.Dispose();
        if (Directory.Exists(ownAssets))
            Directory.Delete(ownAssets, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void RunFrame()
    {
        Workers.RunAll();
        Clock.Advance(FrameTime);
        Stage.Step();
    }
}
