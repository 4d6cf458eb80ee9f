namespace QZFramework.Shared;

/// <summary>The server's call of a client operation, addressed by the simple names of its type and method.</summary>
public sealed class APIMethodCall
{
    public string? controller;
    public string? method;
    public object?[]? parameters;
}
