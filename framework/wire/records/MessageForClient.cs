namespace QZFramework.Shared;

/// <summary>One message of the server. It may carry calls, pushed objects, errors and a reply all at once.</summary>
public sealed class MessageForClient
{
    /// <summary>The request that <see cref="result"/> answers; 0 in a message that answers none.</summary>
    public int requestId;
    public object? result;

    /// <summary>Pushed objects, each as its server id, its transfer record's class name and that record.</summary>
    public List<KeyValuePair<string, KeyValuePair<string, object?>>> objects = [];
    public List<Error> errors = [];
    public List<APIMethodCall> calls = [];

    /// <summary>Counts the messages of a connection so that gaps show. Values below 1 are not counted.</summary>
    public int serial;

    /// <summary>Adds <paramref name="record"/> to the pushed objects.</summary>
    public void AddObject(string serverId, IClientDTO record) => objects.Add(new(serverId, new(record.GetType().Name, record)));
}
