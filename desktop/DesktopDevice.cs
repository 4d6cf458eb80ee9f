using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using static SDL.SDL3;

namespace Kelvaro.Desktop;

/// <summary>The computer that the game runs on.</summary>
/// <param name="settings">Where the sign-in remembers its name, which for a guest is this device's key.</param>
internal sealed class DesktopDevice(DataFolder data, ISettingsStore settings, string? launchUrl) : IDevice
{
    private const string IdentifierFile = "device-id";

    private volatile bool reachable = true;
    private string? identifier;

    public event Action<string>? LinkReceived;

    public DeviceKind Kind => DeviceKind.Desktop;

    public string Language => CultureInfo.CurrentUICulture is { Name: not "" } culture ? culture.TwoLetterISOLanguageName : "en";

    public string Region => CultureInfo.CurrentCulture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "";

    /// <summary>
    /// The key to the guest's account.
    /// A new one is made only when no copy of it is left, see <see cref="Recall"/>.
    /// </summary>
    public string Identifier => identifier ??= MakeIdentifier();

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

    /// <summary>
    /// Finds the key once the settings are read. It is kept twice, in its own file and as the name of a guest's last
    /// sign-in, so that either restores the other: a file that lost it is written again from the settings, and the sign-in
    /// writes the settings again.
    /// </summary>
    public void Recall()
    {
        if ((identifier = ReadIdentifier()) is not null)
            return;

        if ((identifier = RememberedIdentifier()) is not null)
        {
            Log.Warning("The device key was missing or could not be read, and was restored from the settings.");
            data.Write(IdentifierFile, identifier);
        }
        else if (File.Exists(data[IdentifierFile]))
        {
            Log.Warning("The device key could not be read, and the settings hold no guest's.");
        }
    }

    private string MakeIdentifier()
    {
        string made = RandomNumberGenerator.GetHexString(32, lowercase: true);
        data.Write(IdentifierFile, made);
        return made;
    }

    private string? ReadIdentifier()
    {
        try
        {
            return File.Exists(data[IdentifierFile]) && AsKey(File.ReadAllText(data[IdentifierFile]).Trim()) is { } stored
                ? stored
                : null;
        }
        catch (Exception exception) when (DataFolder.IsFileTrouble(exception))
        {
            return null;
        }
    }

    /// <summary>The name of the last sign-in, if that was a guest's.</summary>
    private string? RememberedIdentifier() =>
        settings.GetInt(LoginController.AuthMethodKey) == (int)LoginController.AuthMethod.Device
            ? AsKey(settings.GetString(LoginController.NameKey).Trim())
            : null;

    /// <summary>A key is printable and has no spaces; what a damaged file holds mostly is not.</summary>
    private static string? AsKey(string text) => text != "" && text.All(letter => letter is > ' ' and <= '~') ? text : null;
}
