namespace QZEngine;

/// <summary>Settings held in memory; a subclass makes them last.</summary>
public class MemorySettings : ISettingsStore
{
    protected Dictionary<string, object> Values { get; } = [];

    public bool Has(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, string value) => Store(key, value);

    public void Remove(string key)
    {
        if (Values.Remove(key))
            OnChanged();
    }

    protected virtual void OnChanged() { }

    private void Store(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;

        Values[key] = value;
        OnChanged();
    }
}
