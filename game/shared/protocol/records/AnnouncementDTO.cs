namespace QZFramework.Shared;

/// <summary>A notice from the developers, in one language.</summary>
public sealed class AnnouncementDTO : IClientDTO
{
    public int id;
    public int timestamp;
    public string? language;
    public string? title;
    public string? text;
    public string? link;

    public string GetId() => id.ToId();
}
