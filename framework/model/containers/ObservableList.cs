namespace QZFramework;

/// <summary>A list that reports "Values" after each of its own operations. Changes made as a plain list report nothing.</summary>
public class ObservableList<T> : ObservableListDummy<T>
{
    public new T this[int index]
    {
        get => base[index];
        set => Store(index, value);
    }

    public new void Add(T item) => Insert(Count, item);

    public new void AddRange(IEnumerable<T> items) => InsertRange(Count, items);

    public new void Insert(int index, T item)
    {
        base.Insert(index, item);
        Updated();
    }

    public new void InsertRange(int index, IEnumerable<T> items)
    {
        base.InsertRange(index, items);
        Updated();
    }

    public new bool Remove(T item)
    {
        bool removed = base.Remove(item);
        Updated();
        return removed;
    }

    public new int RemoveAll(Predicate<T> match)
    {
        int removed = base.RemoveAll(match);
        Updated();
        return removed;
    }

    public new void RemoveRange(int index, int count)
    {
        base.RemoveRange(index, count);
        Updated();
    }

    public new void RemoveAt(int index) => RemoveRange(index, 1);

    public new void Clear() => RemoveRange(0, Count);

    public void StopNotifying() => signal.Silence();

    /// <summary>Reports once if anything changed since <see cref="StopNotifying"/>.</summary>
    public void ResumeNotifying() => signal.Resume();

    public void TriggerUpdate() => Updated();
}
