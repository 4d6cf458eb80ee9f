using System.Reflection;

namespace QZEngine;

/// <summary>Everything a stage needs from the machine it runs on.</summary>
public sealed record Platform
{
    public required TimeProvider Clock { get; init; }
    public required AssetFolder Assets { get; init; }
    public required IDevice Device { get; init; }
    public required IWindow Window { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required ICredentialStore Credentials { get; init; }
    public required IAudioOutput Audio { get; init; }
    public IPushMessaging Push { get; init; } = AbsentServices.Instance;
    public IGamesPlatform GamesPlatform { get; init; } = AbsentServices.Instance;
    public IIdentityService Identity { get; init; } = AbsentServices.Instance;
    public ISocialLogin SocialLogin { get; init; } = AbsentServices.Instance;
    public IShareSheet ShareSheet { get; init; } = new ClipboardShareSheet();
    public IWebClient Web { get; init; } = new HttpWebClient();

    /// <summary>
    /// The machine's own workers:
    /// as many at a time as a quarter of its cores, so that the frames keep the rest.
    /// </summary>
    public static TaskScheduler MachineWorkers { get; } =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 4))
            .ConcurrentScheduler;

    /// <summary>Where work runs that would hold up a frame, such as making rasters.</summary>
    public TaskScheduler Workers { get; init; } = MachineWorkers;

    /// <summary>Where the components that scene files name are found, besides the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];
}
