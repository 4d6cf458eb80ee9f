using QZFramework;

namespace Kelvaro;

/// <summary>
/// Says on the outage's overlay why the server cannot be reached, as the link's last attempt found: it refused, there is no
/// such name, it did not answer, or it is no game server. A link that broke off says nothing of the server, and shows no line.
/// </summary>
public sealed class OutageCause : Component
{
    public Label? text;

    private (LinkFailure? Failure, string Url) shown;

    /// <summary>The words for a failure at an address, or null where they would say nothing of the server.</summary>
    private static string? Describe(LinkFailure? failure, string url)
    {
        string? key = failure?.Kind switch
        {
            LinkFailureKind.Refused => "NoConnection.Refused",
            LinkFailureKind.UnknownName => "NoConnection.UnknownName",
            LinkFailureKind.NoAnswer => "NoConnection.NoAnswer",
            LinkFailureKind.NotAGameServer => "NoConnection.NotAGameServer",
            _ => null,
        };
        if (key is null)
            return null;

        var address = Uri.TryCreate(url, UriKind.Absolute, out var parsed) ? parsed : null;
        return Translate.FillIn(Language.txt[key], ("address", address?.Authority ?? url), ("host", address?.Host ?? url));
    }

    protected override void OnEnable() => Show(force: true);

    protected override void OnFrame() => Show(force: false);

    private void Show(bool force)
    {
        // Each attempt brings a failure of its own; one that says the same of the same address changes nothing.
        (LinkFailure? Failure, string Url) now = (ConnectionManager.instance?.Failure, Config.websocketUrl);
        if (text is null || (!force && now == shown))
            return;

        shown = now;
        string? words = Describe(now.Failure, now.Url);
        if (words is not null)
            text.Text = words;
        text.SceneObject.SetActive(words is not null);
    }
}
