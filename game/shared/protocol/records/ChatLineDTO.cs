namespace QZFramework.Shared;

/// <summary>One line of the chat between two players.</summary>
public sealed class ChatLineDTO : IClientDTO
{
    public int id;
    public int roomSmallerId;
    public int roomBiggerId;
    public int authorPlayerId;
    public int timestamp;
    public string? text;
    public int didRead;

    public string GetId() => id.ToId();
}
