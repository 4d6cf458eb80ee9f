/*
 * Loads the shipped settings into a dictionary, lays the entries of the data folder's file over
 * them, and serves them through properties. The field initializer reads the shipped file before
 * the constructor body runs, which gives Override the names and kinds to check against.
 * ClientOptions must be published before an instance is constructed, or the data folder's file is
 * not looked for.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.Json;

namespace Kelvaro;

/// <summary>The settings that <c>client.json</c> documents: the shipped file, overridden by the data folder's.</summary>
public sealed class ClientConfiguration
{
    public const string FileName = "client.json";

    private const string OwnStateKey = "oxelState";
    /// <summary>
    /// Counts hex characters, not bytes: 32 of them carry 128 random bits.
    /// </summary>
    private const int StateLength = 32;

    private readonly Dictionary<string, JsonElement> values = Read(Stage.Current.Platform.Assets.Require($"config/{FileName}"));

    public ClientConfiguration()
    {
        if (Published<ClientOptions>.Instance is { DataPath: var folder } && File.Exists(Path.Combine(folder, FileName)))
            Override(Path.Combine(folder, FileName));
    }

    public static ClientConfiguration instance => Stage.Current.Local<ClientConfiguration>();

    public string ProductionHost => Text();
    public IEnumerable<string> AllowedServerHosts =>
        values[nameof(AllowedServerHosts)].EnumerateArray().Select(host => $"{host}");
    public string DevicePassword => Text();
    public string SocialPassword => Text();
    public string GamesPlatformPassword => Text();
    public string PublicIpService => Text();
    public string GeolocationService => Text();
    public string InviteAddress => Text();
    public string ChatInviteLink => Text();
    public bool HasCommunityChat => ExternalLink.CanOpen(ChatInviteLink);
    public string OxelWebApp => Text();
    public string OxelAuthorization => Text();
    public string OxelApi => Text();
    public string OxelClientId => Text();
    public string OxelState => Text() is { Length: > 0 } configured ? configured : OwnState();

    private static Dictionary<string, JsonElement> Read(string path)
    {
        using var file = JsonDocument.Parse(
            File.ReadAllText(path), new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        Dictionary<string, JsonElement> entries = new(StringComparer.OrdinalIgnoreCase);
        // The clone outlives the document, which is disposed when this method returns. A name that
        // occurs twice, even in different casing, keeps its last value.
        foreach (var entry in file.RootElement.EnumerateObject())
            entries[entry.Name] = entry.Value.Clone();
        return entries;
    }

    private static string OwnState()
    {
        var settings = Stage.Current.Platform.Settings;
        // Generated only while nothing is stored, so later calls and later runs get the same state
        // back.
        if (settings.GetString(OwnStateKey) == "")
            settings.Set(OwnStateKey, RandomNumberGenerator.GetHexString(StateLength, lowercase: true));
        return settings.GetString(OwnStateKey);
    }

    /// <summary>
    /// The compiler passes the calling property's name, so ProductionHost looks up
    /// "ProductionHost", in any casing. Renaming a property therefore changes the key it needs, and
    /// a key missing from the shipped file throws.
    /// </summary>
    private string Text([CallerMemberName] string name = "") => values[name].GetString()!;

    private void Override(string path)
    {
        try
        {
            // Read parses the whole file before the first entry is applied, so a syntax error
            // leaves the shipped values intact. A single unknown name or wrong kind, null
            // included, is logged and skipped while the other entries still count.
            foreach (var (name, value) in Read(path))
            {
                if (!values.TryGetValue(name, out var shipped))
                    Log.Error($"{path}: there is no setting \"{name}\".");
                else if (value.ValueKind != shipped.ValueKind)
                    Log.Error($"{path}: \"{name}\" must be {(shipped.ValueKind == JsonValueKind.Array ? "a list" : "a text")}.");
                else
                    values[name] = value;
            }
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is ignored: {failure.Message}");
        }
    }
}
