namespace QZFramework.Shared;

/// <summary>A failure that the server reports inside a message.</summary>
public sealed class Error
{
    /// <summary>The message that tells a client to sign in again.</summary>
    public const string NotAuthenticated = "NotAuthenticated";

    public int errorType;
    public string? message;
    public object?[]? parameters;
}
