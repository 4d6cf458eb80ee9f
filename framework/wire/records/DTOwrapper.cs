namespace QZFramework.Shared;

/// <summary>A reference to a cached object, sent in place of its contents.</summary>
public sealed class DTOwrapper : IClientDTO
{
    public int id;
    public string? typeString;

    public string GetId() => $"{typeString}:{id.ToId()}";
}
