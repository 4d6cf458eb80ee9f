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

    /// <summary>Where the components that scene files name are found, besides the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];
}
