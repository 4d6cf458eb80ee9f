namespace QZFramework;

/// <summary>What a failure of the link says of the server, in the terms that the player is told.</summary>
public enum LinkFailureKind
{
    /// <summary>The host is there, but nothing listens at the port.</summary>
    Refused,

    /// <summary>No host goes by the name.</summary>
    UnknownName,

    /// <summary>The host did not take the connection: it is away, behind a firewall, or too busy.</summary>
    NoAnswer,

    /// <summary>The host took the connection, but did not answer as a game server does.</summary>
    NotAGameServer,

    /// <summary>An open link broke off, which says nothing of the server.</summary>
    Lost,
}

/// <summary>
/// Why the link went down or did not come up: its kind, for the player, and all that the failure said, for the log.
/// </summary>
public sealed record LinkFailure(LinkFailureKind Kind, string Cause)
{
    /// <summary>All that an exception says, from the outside in, leaving out what an outer message said already.</summary>
    internal static string CauseOf(Exception failure)
    {
        var messages = new List<string>();
        for (var step = failure; step is not null; step = step.InnerException)
        {
            if (!messages.Exists(message => message.Contains(step.Message, StringComparison.Ordinal)))
                messages.Add(step.Message);
        }

        return string.Join(": ", messages);
    }
}

/// <summary>Carries a failure that has been explained from where it happened to where it is told.</summary>
internal sealed class LinkFailureException(LinkFailure failure, Exception inner) : Exception(failure.Cause, inner)
{
    public LinkFailure Failure => failure;
}
