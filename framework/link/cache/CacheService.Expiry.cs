namespace QZFramework;

// What becomes of the cache when the link is lost or the player signs out.
public static partial class CacheService
{
    /// <summary>Moves on with every clearing. Fills stamp it on their object.</summary>
    internal static int fillCallNumber => state.fillCallNumber;

    /// <summary>
    /// Takes everything for out of date: the objects stay the same, but count as unfilled, collections are emptied, and the
    /// next ask fetches each again. What is observed rather than asked for comes back with <see cref="RefetchObserved"/>.
    /// </summary>
    public static void ClearWholeCache()
    {
        state.fillCallNumber++;
        state.wasCleared = true;
        foreach (var entry in state.cache.Values.ToList())
            entry.Expire();
    }

    /// <summary>
    /// Fetches the out-of-date objects that are still observed. Call it when a player has signed in: any sooner, the server
    /// would not answer, or would answer for the account before.
    /// </summary>
    public static void RefetchObserved()
    {
        bool wasCleared = state.wasCleared;
        state.wasCleared = false;
        foreach (var (serverId, entry) in state.cache.ToList())
        {
            // Until now the server may have gone on pushing the collections of the account before.
            if (!IsCurrent(entry) || (wasCleared && entry is System.Collections.IList))
                entry.Expire();

            if (!entry.isFilled && entry.objectInfos.wasAskedFor && entry.isObserved
                && !state.objIdsToFetchFromServer.Contains(serverId))
                Get(entry.GetType(), serverId, fetchIfMissing: true, forceRefresh: true);
        }
    }

    private static bool IsCurrent(ServerObject entry) => entry.isFilled && entry.objectInfos.lastFilledSerial == fillCallNumber;
}
