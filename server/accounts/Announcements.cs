using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>The operator's notices, and which of them a player has yet to see.</summary>
public sealed class Announcements(ServerConfiguration configuration, Accounts accounts, TimeProvider clock)
{
    private readonly List<AnnouncementDTO> all = configuration.Announcements.ConvertAll(notice => new AnnouncementDTO
    {
        id = notice.Id,
        timestamp = clock.Timestamp,
        language = notice.Language,
        title = notice.Title,
        text = notice.Text,
        link = notice.Link,
    });

    public AnnouncementDTO? Find(int id) => all.Find(notice => notice.id == id);

    /// <summary>The id of the first notice in that language that the player has not closed, or 0.</summary>
    public int NextUnread(int playerId, string language)
    {
        var read = accounts[playerId].ReadAnnouncements;
        return all.Where(notice => language.Equals(notice.language, StringComparison.OrdinalIgnoreCase))
            .FirstOrDefault(notice => !read.Contains(notice.id))?.id ?? 0;
    }

    public void MarkRead(int playerId, int id)
    {
        Refusal.Unless(Find(id) is not null, "UnknownAnnouncement");
        accounts.Change(playerId, account => account.ReadAnnouncements.Add(id));
    }
}
