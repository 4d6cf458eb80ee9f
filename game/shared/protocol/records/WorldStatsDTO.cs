namespace QZFramework.Shared;

/// <summary>Figures about the whole game world.</summary>
public sealed class WorldStatsDTO : IClientDTO
{
    public int id;
    public int totalPlayerAmount;

    public string GetId() => id.ToId();
}
