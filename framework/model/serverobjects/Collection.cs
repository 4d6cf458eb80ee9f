using System.Collections;

namespace QZFramework;

/// <summary>Cached records in an order that the server keeps up to date. Read it as a list, observe it as a whole.</summary>
public sealed partial class Collection<T> : FetchableServerObject<Collection<T>>, IList<T>, IReadOnlyList<T>, IList
    where T : ServerObject
{
    private readonly List<T> data = [];
    private bool beSilent;

    public int Count => data.Count;

    public bool IsReadOnly => false;

    /// <summary>Writing an element neither observes it nor tells anyone.</summary>
    public T this[int index]
    {
        get => data[index];
        set => data[index] = value;
    }

    public static Collection<T> Get() => Get("");

    public int IndexOf(T item) => data.IndexOf(item);

    public bool Contains(T item) => data.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => data.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => data.GetEnumerator();

    public void Add(T item) => Insert(Count, item);

    /// <summary>An index one past the end still appends.</summary>
    public void Insert(int index, T item)
    {
        if (index > Count + 1)
        {
            Log.Error($"List {this} only has {Count} entries. Wanted to put an item to index {index} ({item})");
            return;
        }

        data.Insert(Math.Min(index, Count), item);
        item.ObserveWhole(UpdatedInner, instantlyCallWhenFilled: false, deepObserve: false);
        Updated();
    }

    public void RemoveAt(int index)
    {
        data[index].StopObserving(UpdatedInner);
        data.RemoveAt(index);
        Updated();
    }

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void Clear()
    {
        DropAll();
        Updated();
    }

    /// <summary>Sorts in place without telling anyone, so an observer may do it.</summary>
    public void Sort(Comparison<T> comparison) => data.Sort(comparison);

    public void Sort() => data.Sort();

    public void Updated(bool onlyPropertyChanged = false, bool onlyNotifyServerData = false)
    {
        if (!beSilent)
            NotifyObservers(onlyPropertyChanged, onlyNotifyServerData);
    }

    public void UpdatedInner() => Updated(onlyPropertyChanged: true);

    public override void NotifyObservers(bool onlyPropertyChanged = false, bool onlyNotifyServerData = false)
    {
        notifier.RaisePropertyChanged(ValuesSignal.Name);
        base.NotifyObservers(onlyPropertyChanged, onlyNotifyServerData);
    }

    /// <summary>Brings a list in line with those elements that pass a test, keeping the order of what it has.</summary>
    public void UpdateSubset(ObservableList<T> subsetList, Func<T, bool> checkFct)
    {
        var passing = data.Where(checkFct).ToList();
        foreach (var element in passing.Except(subsetList).ToList())
            subsetList.Add(element);
        foreach (var element in subsetList.Except(passing).ToList())
            subsetList.Remove(element);
    }

    public override string ToString() => deepOutput == 0
        ? $"List of {Count}*{typeof(T).Name}"
        : $"{objectInfos.serverId}: [{string.Concat(data.Select(element => $"{element} "))}] ";

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    private void DropAll()
    {
        foreach (var element in data)
            element.StopObserving(UpdatedInner);
        data.Clear();
    }
}
