namespace QZFramework;

// What rows cost.
public partial class Repeat
{
    /// <summary>The time spent on cloning rows, by the name of their template.</summary>
    public sealed class Stats
    {
        private readonly Dictionary<string, (TimeSpan Spent, int Calls)> byName = [];

        public void Record(string name, TimeSpan spent)
        {
            var before = byName.GetValueOrDefault(name);
            byName[name] = (before.Spent + spent, before.Calls + 1);
        }

        public void Reset() => byName.Clear();

        /// <summary>The five dearest templates, as in "Row: 30ms/3=10, ".</summary>
        public string Top5() => string.Concat(byName.OrderByDescending(entry => entry.Value.Spent).Take(5).Select(entry =>
        {
            var (milliseconds, calls) = ((long)entry.Value.Spent.TotalMilliseconds, entry.Value.Calls);
            return $"{entry.Key}: {milliseconds}ms/{calls}={double.Round((double)milliseconds / calls, 1)}, ";
        }));
    }
}
