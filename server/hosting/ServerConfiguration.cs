using Microsoft.Extensions.Configuration;

namespace Kelvaro.Server;

/// <summary>What the operator may put into the data folder's configuration file, beside Kestrel's own section.</summary>
public sealed class ServerConfiguration
{
    public const string FileName = "server.json";

    /// <summary>The shards that each promotional code is worth.</summary>
    public Dictionary<string, int> PromoCodes { get; } = new(StringComparer.OrdinalIgnoreCase);

    public List<Announcement> Announcements { get; } = [];

    /// <exception cref="InvalidDataException">A value is of the wrong kind or out of range.</exception>
    public static ServerConfiguration Read(IConfiguration source)
    {
        var read = new ServerConfiguration();
        try
        {
            source.GetSection(nameof(PromoCodes)).Bind(read.PromoCodes, Strictly);
            source.GetSection(nameof(Announcements)).Bind(read.Announcements, Strictly);
        }
        catch (InvalidOperationException failure)
        {
            throw new InvalidDataException($"{FileName}: {failure.GetBaseException().Message}", failure);
        }

        if (read.PromoCodes.Values.Any(shards => shards <= 0) || read.Announcements.Any(notice => notice.Id <= 0))
            throw new InvalidDataException($"{FileName}: the shards of a code and the id of an announcement must be above 0.");
        return read;
    }

    private static void Strictly(BinderOptions options) => options.ErrorOnUnknownConfiguration = true;

    /// <summary>A notice that each player is shown until they close it.</summary>
    public sealed record Announcement(int Id, string Title, string Text, string Language = "EN", string Link = "");
}
