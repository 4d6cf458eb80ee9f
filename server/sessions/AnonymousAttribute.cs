namespace Kelvaro.Server;

/// <summary>Marks an operation that a client may call before it has signed in.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnonymousAttribute : Attribute;
