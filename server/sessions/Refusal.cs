using System.Diagnostics.CodeAnalysis;

namespace Kelvaro.Server;

/// <summary>A request that may not be granted. It changes nothing, and its reason goes to the client as an error.</summary>
public sealed class Refusal(string reason) : Exception(reason)
{
    public static void Unless([DoesNotReturnIf(false)] bool allowed, string reason)
    {
        if (!allowed)
            throw new Refusal(reason);
    }
}
