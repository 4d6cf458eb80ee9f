namespace QZFramework.Shared;

/// <summary>One request of a client: the operation it names and its arguments.</summary>
public sealed class MessageForServer
{
    /// <summary>Never set by a client, and never believed by a server.</summary>
    public int playerId;
    public int requestId;
    public string? controller;
    public string? method;
    public object?[]? parameters;
}
