namespace QZFramework.Shared;

/// <summary>A failure that the server reports inside a message.</summary>
public sealed class Error
{
    /// <summary>The message that tells a client to sign in again.</summary>
    public const string NotAuthenticated = "NotAuthenticated";

    /// <summary>The message of a request that the server failed to carry out, through no fault of the request.</summary>
    public const string InternalError = "InternalError";

    public int errorType;
    public string? message;
    public object?[]? parameters;
}
