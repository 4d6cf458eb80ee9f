namespace Kelvaro;

/// <summary>Opens a web address or another app's link.</summary>
public sealed class ExternalLink : Component
{
    private static readonly TimeSpan PatienceForApp = TimeSpan.FromSeconds(1);

    public string urlOrProtocol = "";
    public string alternativeURL = "";

    public void Open() => OpenURL(urlOrProtocol, alternativeURL);

    /// <summary>A request that returns at once has found no app to take it, so the alternative is opened as well.</summary>
    public static void OpenURL(string? urlOrProtocol, string? alternativeURL = null)
    {
        var clock = Stage.Current.Time.Clock;
        long asked = clock.GetTimestamp();
        Hand(urlOrProtocol);
        if (!string.IsNullOrEmpty(alternativeURL) && clock.GetElapsedTime(asked) <= PatienceForApp)
            Hand(alternativeURL);
    }

    // Links can come from the server, and the system would run a local file as readily as it opens a page.
    public static bool CanOpen(string? link) => Uri.TryCreate(link, UriKind.Absolute, out var address) && !address.IsFile;

    private static void Hand(string? link)
    {
        if (CanOpen(link))
            Stage.Current.Platform.Device.OpenLink(link!.Trim());
        else
            Log.Info($"Refused to open \"{link}\": it is no web address or app link");
    }
}
