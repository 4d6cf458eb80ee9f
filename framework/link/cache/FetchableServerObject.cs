using System.Globalization;

namespace QZFramework;

/// <summary>A server object that the cache can ask the server for.</summary>
public interface IFetchableServerObject
{
    /// <summary>The id that the object gives itself. The game's records leave that to the cache.</summary>
    string? GetServerId();
}

/// <summary>The base of the server's records. Asking for one answers at once; the server's reply fills it later.</summary>
/// <typeparam name="T">The deriving class itself.</typeparam>
public abstract class FetchableServerObject<T> : ServerObject, IFetchableServerObject where T : ServerObject
{
    private static readonly string className = CacheService.ClassNameOf(typeof(T));

    public static T Get(object? id, bool forceRefresh = false) => Ask(id, fetchIfMissing: true, forceRefresh);

    /// <summary>Also calls back once the record is filled. That may be now.</summary>
    public static T Get(object? id, Action<T> callback) => Get(id, forceRefresh: false, callback);

    public static T Get(object? id, bool forceRefresh, Action<T> callback)
    {
        var record = Get(id, forceRefresh);
        record.ObserveOnce(() => callback(record));
        return record;
    }

    public static T GetButNotFetch(object? id) => Ask(id, fetchIfMissing: false, forceRefresh: false);

    public static Collection<T> GetCollection(int id, bool forceServerRequest = false) =>
        Collection<T>.Get(id, forceServerRequest);

    /// <summary>The empty id stands for the signed-in player's own collection.</summary>
    public static Collection<T> GetCollection(string id = "", bool forceServerRequest = false) =>
        Collection<T>.Get(id, forceServerRequest);

    public virtual string? GetServerId() => null;

    /// <summary>Fetches the record again if its last fill is longer ago than this.</summary>
    public void EnsureNotOlderThan(int seconds)
    {
        if (isFilled && objectInfos.serverId is { } serverId && objectInfos.lastFilledTime < GameHelper.GetTimestamp() - seconds)
            CacheService.AddToServerRequest(serverId);
    }

    private static T Ask(object? id, bool fetchIfMissing, bool forceRefresh)
    {
        string serverId = string.Create(CultureInfo.InvariantCulture, $"{className}:{id}");
        return (T)CacheService.Get(typeof(T), serverId, fetchIfMissing, forceRefresh);
    }
}
