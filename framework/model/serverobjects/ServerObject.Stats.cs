using System.Diagnostics;
using QZFramework.Shared;

namespace QZFramework;

public partial class ServerObject
{
    public static Stats stats => Stage.Current.Local<Stats>();

    /// <summary>The time spent on filling objects and telling their observers, in all and for each type.</summary>
    public sealed class Stats
    {
        public Stopwatch benchmark { get; } = new();
        public Dictionary<Type, Stopwatch> typeBenchmark { get; } = [];
        public Dictionary<Type, int> typeCalls { get; } = [];
        public int calls { get; private set; }

        public void Start(Type type)
        {
            if (typeCalls.TryAdd(type, 0))
                typeBenchmark[type] = new Stopwatch();
            benchmark.Start();
            typeBenchmark[type].Start();
        }

        /// <param name="addCall">Whether what was measured counts as a fill of the type.</param>
        public void Stop(Type type, bool addCall)
        {
            benchmark.Stop();
            typeBenchmark.GetValueOrDefault(type)?.Stop();
            if (addCall && typeCalls.ContainsKey(type))
                typeCalls[type]++;
            calls++;
        }

        public void Reset()
        {
            benchmark.Reset();
            typeBenchmark.Clear();
            typeCalls.Clear();
            calls = 0;
        }

        /// <summary>The three types that took longest.</summary>
        public string Top3() => string.Concat(
            from measured in typeBenchmark.OrderByDescending(measured => measured.Value.Elapsed).Take(3)
            let name = MemberInfoWrapper.GetFriendlyTypeName(measured.Key)
            select $"{typeCalls[measured.Key]}x{name}: {measured.Value.ElapsedMilliseconds}ms, ");
    }
}
