using QZFramework.Shared;

namespace QZFramework;

/// <summary>Keeps exactly one client object for each server id, and fetches those that are asked for but not yet there.</summary>
public static partial class CacheService
{
    private static State state => Stage.Current.Local<State>();

    /// <summary>The cached object of a server id, made if it is new; null if the class name names no server object.</summary>
    /// <param name="className">A simple name, followed for a generic class by ":" and the name of its type argument.</param>
    public static ServerObject? Get(
        string className, string serverId,
        bool fetchIfMissing = true, ServerObject? newObjectToUse = null, bool forceRefresh = false)
    {
        var known = GetWithoutCheck(serverId) ?? newObjectToUse;
        return (known?.GetType() ?? GetServerObjectClass(className)) is { } type
            ? Get(type, serverId, fetchIfMissing, forceRefresh, newObjectToUse)
            : null;
    }

    /// <summary>The cached object, if there is one.</summary>
    public static ServerObject? GetWithoutCheck(string serverId) => state.cache.GetValueOrDefault(serverId);

    public static void AddToServerRequest(string serverId) => state.objIdsToFetchFromServer.Enqueue(serverId);

    /// <summary>Sends a request for every queued id. The server answers by pushing the object.</summary>
    public static void CheckForNeededServerRequests()
    {
        while (state.objIdsToFetchFromServer.TryDequeue(out string? serverId))
            Fetch(serverId);
    }

    internal static ServerObject Get(
        Type type, string serverId, bool fetchIfMissing, bool forceRefresh, ServerObject? newObjectToUse = null)
    {
        bool needed = forceRefresh;
        if (GetWithoutCheck(serverId) is not { } entry)
        {
            entry = state.cache[serverId] = newObjectToUse ?? (ServerObject)Activator.CreateInstance(type)!;
            entry.objectInfos.serverId = serverId;
            needed = true;
        }
        else if (fetchIfMissing && entry.objectInfos.lastRequestedTime == 0)
        {
            entry.objectInfos.lastRequestedTime = GameHelper.GetTimestamp();
            needed |= !IsCurrent(entry);
        }

        entry.objectInfos.wasAskedFor |= fetchIfMissing;
        if (needed && fetchIfMissing)
            AddToServerRequest(serverId);
        return entry;
    }

    /// <summary>The object that a transfer record describes, filled from it; or the one that a reference names.</summary>
    internal static ServerObject? Resolve(IClientDTO record)
    {
        if (record is DTOwrapper reference)
            return Get(reference.typeString ?? "", reference.GetId());

        string className = WithoutDTO(record.GetType().Name);
        var entry = Get(className, $"{className}:{record.GetId()}", fetchIfMissing: false);
        entry?.FillWithDTO(record);
        return entry;
    }

    private static void Fetch(string serverId) => QZFrameworkSharedConfig.sendServerRequestMethod?.Invoke(
        new MessageForServer { controller = "CacheController", method = "Get", parameters = [serverId] }, null, typeof(int));

    private sealed class State
    {
        public readonly Dictionary<string, ServerObject> cache = [];
        public readonly Dictionary<string, Type> knownClasses = [];
        public readonly Queue<string> objIdsToFetchFromServer = new();
        public int fillCallNumber;
        public bool wasCleared;
    }
}
