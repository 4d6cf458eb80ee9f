/*
 * Each change goes to the base dictionary first and then to one signal, so handlers find the new
 * contents in place. The members hide the base's rather than override them, so a change made
 * through a plain Dictionary reference raises nothing. StopNotifying and ResumeNotifying bracket a
 * batch of changes.
 */
using System.Collections;
using System.ComponentModel;

namespace QZFramework;

/// <summary>A dictionary that reports "Values" after each of its own operations. Only adding makes a new key.</summary>
public class ObservableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IDictionary, INotifyPropertyChanged
    where TKey : notnull
{
    public event PropertyChangedEventHandler? PropertyChanged
    {
        add => signal.Raised += value;
        remove => signal.Raised -= value;
    }

    private ValuesSignal signal => field ??= new ValuesSignal(this);

    public new TValue this[TKey key]
    {
        get => base[key];
        set
        {
            // Reading the old value first makes a missing key throw instead of being added. A
            // stored null never counts as equal, so writing null over null still reports.
            if (base[key]?.Equals(value) == true)
                return;

            base[key] = value;
            signal.Raise();
        }
    }

    object? IDictionary.this[object key]
    {
        get => key is TKey typed && TryGetValue(typed, out var value) ? value : null;
        set => this[(TKey)key] = (TValue)value!;
    }

    public new void Add(TKey key, TValue value)
    {
        base.Add(key, value);
        signal.Raise();
    }

    public new void Remove(TKey key)
    {
        // The result is dropped, so removing an absent key reports too.
        base.Remove(key);
        signal.Raise();
    }

    public new void Clear()
    {
        base.Clear();
        signal.Raise();
    }

    public void StopNotifying() => signal.Silence();

    /// <summary>Reports once if anything changed since <see cref="StopNotifying"/>, or if forced to.</summary>
    public void ResumeNotifying(bool forceNotify = false) => signal.Resume(forceNotify);

    void IDictionary.Add(object key, object? value) => Add((TKey)key, (TValue)value!);
}
