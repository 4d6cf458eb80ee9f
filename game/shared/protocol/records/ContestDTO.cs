namespace QZFramework.Shared;

/// <summary>A contest, which a player may play in until all lives are lost.</summary>
public sealed class ContestDTO : IClientDTO
{
    public int id;
    public int number;
    public int lives;
    public int startTimestamp;
    public int endTimestamp;
    public string? title;

    public string GetId() => id.ToId();
}
