namespace QZEngine;

/// <summary>Settings held in memory; a subclass makes them last.</summary>
public class MemorySettings : ISettingsStore
{
    protected Dictionary<string, object> Values { get; } = [];

    public bool Has(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Read<int?>(key) ?? fallback;

    public string GetString(string key, string fallback = "") => Read<string>(key) ?? fallback;

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, string value) => Store(key, value);

    public void Remove(string key)
    {
        if (Values.Remove(key))
            OnChanged();
    }

    protected virtual void OnChanged() { }

    /// <summary>Called when an entry is asked for as the other kind of value, a number as a text or a text as a number.</summary>
    protected virtual void OnMistyped(string key) { }

    private T? Read<T>(string key)
    {
        if (!Values.TryGetValue(key, out var value))
            return default;

        if (value is T typed)
            return typed;

        OnMistyped(key);
        return default;
    }

    private void Store(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;

        Values[key] = value;
        OnChanged();
    }
}
