/*
 * Keeps the messages a test player has received and works out from them what a client would know.
 * Add stores a message and notes the newest version of each record, which Record looks up.
 * Collection instead replays the pushes of one list in the order of their arrival, and Calls
 * filters the calls by method name.
 */
using QZFramework.Shared;
using static QZFramework.Shared.CollectionDTO;

namespace Kelvaro.Server.Testing;

/// <summary>What a <see cref="SocketPlayer"/> has been told, and what a client's cache would hold by now.</summary>
public sealed class Inbox
{
    /// <summary>
    /// Keyed by ids such as "Match:12"; values stay encoded until Record converts them.
    /// </summary>
    private readonly Dictionary<string, WireValue> latest = [];

    public List<MessageForClient> Messages { get; } = [];

    /// <summary>The parameters of every call of that method so far.</summary>
    public List<WireValue[]> Calls(string method) =>
    [
        .. from message in Messages
           from call in message.calls
           where call.method == method
           select call.parameters!.Cast<WireValue>().ToArray(),
    ];

    /// <summary>
    /// Gives the default, null for a class, if that record was never pushed.
    /// </summary>
    public T? Record<T>(int id) where T : IClientDTO =>
        latest.TryGetValue(RecordId<T>(id), out var record) ? record.To<T>() : default;

    public List<T> Collection<T>(int? id = null) where T : IClientDTO
    {
        // Keeps the order of insertion: an element sent again is updated in place, while one
        // removed and added again moves to the end.
        var elements = new OrderedDictionary<string, T>();
        var pushes = Messages.SelectMany(message => message.objects).Where(push => push.Key == Parcel.CollectionId<T>($"{id}"));
        foreach (var change in pushes.Select(push => ((WireValue)push.Value.Value!).To<CollectionDTO>()!))
        {
            if (change.operation == Operation.Replace)
                elements.Clear();

            foreach (var element in change.elements!.Select(packed => ((WireValue)packed!).To<T>()!))
            {
                if (change.operation == Operation.Remove)
                    elements.Remove(element.GetId());
                else
                    elements[element.GetId()] = element;
            }
        }

        return [.. elements.Values];
    }

    /// <summary>
    /// Cuts "DTO" off the type's name, so MatchDTO with 12 gives "Match:12".
    /// </summary>
    internal static string RecordId<T>(int id) => $"{typeof(T).Name[..^"DTO".Length]}:{id}";

    internal void Add(MessageForClient message)
    {
        Messages.Add(message);
        foreach (var (serverId, (_, record)) in message.objects)
            latest[serverId] = (WireValue)record!;
    }
}
