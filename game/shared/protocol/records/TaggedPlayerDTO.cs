namespace QZFramework.Shared;

/// <summary>One player's tag of another as a friend.</summary>
public sealed class TaggedPlayerDTO : IClientDTO
{
    public int id;
    public int playerId;
    public int taggedPlayerId;
    public int lastInteraction;

    public string GetId() => id.ToId();
}
