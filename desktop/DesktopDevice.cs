using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using static SDL.SDL3;

namespace Kelvaro.Desktop;

/// <summary>The computer that the game runs on.</summary>
internal sealed class DesktopDevice(DataFolder data, string? launchUrl) : IDevice
{
    private const string IdentifierFile = "device-id";

    private volatile bool reachable = true;

    public event Action<string>? LinkReceived;

    public DeviceKind Kind => DeviceKind.Desktop;

    public string Language => CultureInfo.CurrentUICulture is { Name: not "" } culture ? culture.TwoLetterISOLanguageName : "en";

    public string Region => CultureInfo.CurrentCulture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "";

    public string Identifier => field ??= ReadIdentifier() ?? MakeIdentifier();

    public bool IsNetworkReachable => reachable;

    public string? LaunchUrl => launchUrl;

    public void OpenLink(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Could not open a link: {SDL_GetError()}");
    }

    public void Receive(string link) => LinkReceived?.Invoke(link);

    public void ReleaseMemory()
    {
        long began = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        Log.Info($"Gave memory back in {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0} ms");
    }

    /// <summary>Follows the network in the background: asking the system is too slow for a frame.</summary>
    public void WatchNetwork() => Task.Run(() =>
    {
        NetworkChange.NetworkAvailabilityChanged += (_, change) => reachable = change.IsAvailable;
        reachable = NetworkInterface.GetIsNetworkAvailable();
    });

    private string? ReadIdentifier() =>
        File.Exists(data[IdentifierFile]) && File.ReadAllText(data[IdentifierFile]).Trim() is { Length: > 0 } stored ? stored : null;

    private string MakeIdentifier()
    {
        string made = RandomNumberGenerator.GetHexString(32, lowercase: true);
        data.Write(IdentifierFile, made);
        return made;
    }
}
