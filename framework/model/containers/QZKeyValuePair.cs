namespace QZFramework;

/// <summary>A key and a value that report their changes. They compare by equality, and nothing equals an absent one.</summary>
public sealed class QZKeyValuePair<TKey, TValue> : QZObservable
{
    public QZKeyValuePair() { }

    public QZKeyValuePair(TKey key, TValue value) => (Key, Value) = (key, value);

    [ObservableValue] public TKey? Key { get; set => Store(ref field, value, nameof(Key)); }
    [ObservableValue] public TValue? Value { get; set => Store(ref field, value, nameof(Value)); }

    private void Store<T>(ref T stored, T value, string name)
    {
        if (stored?.Equals(value) == true)
            return;

        stored = value;
        NotifyObservers(name, value);
    }
}
