namespace QZFramework.Shared;

/// <summary>A stock of raw materials.</summary>
public sealed class ResourcesDTO : IClientDTO
{
    public int wood;
    public int iron;
    public int crop;

    public string GetId() => "";
}
