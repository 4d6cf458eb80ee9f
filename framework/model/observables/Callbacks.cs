/*
 * Keeps an exception in one callback from reaching the loop that runs the others, and builds the
 * labels that logs and tallies use for delegates.
 */
namespace QZFramework;

/// <summary>Names and runs callbacks whose failure must not stop the others.</summary>
public static class Callbacks
{
    extension(Delegate callback)
    {
        // A static method has no target, so its label starts with the slash.
        public string TargetAndMethod => $"{callback.Target}/{callback.Method.Name}";

        public string TypeAndMethod => $"{callback.Method.DeclaringType?.Name}/{callback.Method.Name}";
    }

    public static void RunIsolated(this Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception failure)
        {
            LogFailure($"Error in {callback.TypeAndMethod}", failure);
        }
    }

    public static void LogFailure(string circumstances, Exception failure)
    {
        Log.Error(circumstances);
        Log.Exception(failure);
    }

    /// <summary>
    /// A missing key counts as zero, so its first increase stores the amount itself.
    /// </summary>
    public static void Increase(this Dictionary<string, int> counter, string key, int amount = 1) =>
        counter[key] = counter.GetValueOrDefault(key) + amount;
}
