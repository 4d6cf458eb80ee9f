namespace QZFramework.Shared;

/// <summary>Who is online. There is one such record, with id 0.</summary>
public sealed class OnlinePlayersDTO : IClientDTO
{
    public int dummyId;
    public List<int>? playerIds;

    public string GetId() => dummyId.ToId();
}
