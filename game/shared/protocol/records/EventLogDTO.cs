using Kelvaro;

namespace QZFramework.Shared;

/// <summary>An entry of a player's history. What the data members hold depends on its type.</summary>
public sealed class EventLogDTO : IClientDTO
{
    public int id;
    public int playerId;
    public int type;
    public EventLog.Type typeEnum;
    public int timestamp;
    public int data;
    public int data2;
    public int data3;
    public int data4;
    public int data5;
    public string? name;

    public string GetId() => id.ToId();
}
