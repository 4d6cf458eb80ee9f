using Kelvaro;

namespace QZFramework.Shared;

/// <summary>A player's trophy. What the data members hold depends on its type.</summary>
public sealed class TrophyDTO : IClientDTO
{
    public int id;
    public int playerId;
    public int type;
    public Trophy.Type typeEnum;
    public int timestamp;
    public int data;
    public int data2;
    public int data3;
    public int data4;
    public string? name;
    public int usedOnSlot;

    public string GetId() => id.ToId();
}
