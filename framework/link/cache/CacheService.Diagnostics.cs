namespace QZFramework;

// Aids for hunting leaks.
public static partial class CacheService
{
    /// <summary>The server ids of everything in the cache, one on each line.</summary>
    public static string TotalDebugOutput() => string.Join('\n', state.cache.Keys);

    public static void AnalyzeObserverStats(Dictionary<string, int> counter)
    {
        foreach (var (serverId, entry) in state.cache)
            counter.Increase(serverId, entry.GetAmountOfObservers());
    }

    /// <summary>Logs the twenty view model types, cached objects and frame subscribers with the most callbacks.</summary>
    public static void DoCallbackAnalyzation()
    {
        Dictionary<string, int> counter = [];
        ViewModel.AnalyzeObserverStats(counter);
        AnalyzeObserverStats(counter);
        GameHelper.instance?.AnalyzeCallbackStats(counter);
        foreach (var (key, count) in counter.OrderByDescending(entry => entry.Value).Take(20))
            Log.Info($"{key}: {count}");
    }
}
