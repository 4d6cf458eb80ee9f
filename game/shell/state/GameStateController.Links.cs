/*
 * Takes a link apart at its slashes and acts on what it finds: an authorisation, a server's
 * address or a friend's invitation. An authorisation must carry this installation's state value;
 * its token then waits for the sign-in, goes to the server in pieces, and only after the last
 * piece is the account connection requested.
 */
using System.Security.Cryptography;
using System.Text;
using QZFramework.Shared;

namespace Kelvaro;

// Links that open the game: an authorisation of the account-exchange service, a change of server, a friend's invitation.
public sealed partial class GameStateController
{
    private const string AuthorizationTarget = "oauth";
    private const int TokenPartLength = 500;

    /// <summary>The real seconds between the pieces of a text that is too long for one request.</summary>
    internal const float PauseBetweenParts = 0.02f;

    public void onDeepLinkActivated(string url)
    {
        string[] pieces = url.Split('/');
        string target = pieces.ElementAtOrDefault(2) ?? "";
        // What follows the authorisation word can hold the token, so the log line ends with that
        // word.
        int secrets = url.IndexOf(AuthorizationTarget, StringComparison.OrdinalIgnoreCase);
        Log.Info($"Deep link received: {(secrets < 0 ? url : url[..(secrets + AuthorizationTarget.Length)])}");

        if (target.StartsWith(AuthorizationTarget, StringComparison.Ordinal) && target.Split('=') is [_, var value, ..])
            AcceptAuthorization(url, token: value.Split('&')[0]);

        // A host outside the configured list is ignored, so a link cannot send the client to just
        // any server.
        if (pieces is [_, _, _, _, var host, var ssl, ..] && ClientConfiguration.instance.AllowedServerHosts.Contains(host))
            server.Use(host, ssl);

        if (target == "addfriend")
            MainMenuController.instance?.SetCurrentPage((int)MainMenuController.Page.Community);
    }

    public static IEnumerable<Wait> SendAuthToken(string wholeAuthToken, Action callback)
    {
        // 1200 characters become parts of 500, 500 and 200, and the last is sent with the flag 1.
        // An empty token still yields one empty part, so that a final flag is sent.
        string[] parts = [.. wholeAuthToken.Chunk(TokenPartLength).Select(part => new string(part)).DefaultIfEmpty("")];
        foreach (var (index, part) in parts.Index())
        {
            BackendAPI.PaymentController.RegisterOxelToken(index, part, index == parts.Length - 1 ? 1 : 0);
            yield return Wait.RealSeconds(PauseBetweenParts);
        }

        callback();
    }

    private static bool CarriesOwnState(string url)
    {
        // A whole entry between separators must match; a longer one that merely contains the state
        // does not count.
        byte[] expected = Encoding.UTF8.GetBytes($"state={ClientConfiguration.instance.OxelState}");
        return url.Split('?', '#', '&')
            .Any(entry => CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(entry), expected));
    }

    // Without the check, any web page could tie the player's account to a stranger's.
    private void AcceptAuthorization(string url, string token)
    {
        if (CarriesOwnState(url))
            StartRoutine(RelayOnceSignedIn(token));
        else
            Log.Warning("Refused an authorisation that this installation did not ask for.");
    }

    private IEnumerable<Wait> RelayOnceSignedIn(string token)
    {
        yield return Wait.Until(() => isSignedIn);
        yield return Wait.For(SendAuthToken(token, () => BackendAPI.PaymentController.connectToOxel()));
    }
}
