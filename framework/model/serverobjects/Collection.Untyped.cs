/*
 * Lets code that knows only IList work on the collection by passing each call to the typed members
 * or the inner list. Incoming values go through Typed, so null or a foreign type throws, even in
 * Contains and IndexOf.
 */
using System.Collections;

namespace QZFramework;

// The list as bindings see it, without its element type.
public sealed partial class Collection<T>
{
    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => throw new NotSupportedException("A collection belongs to the main thread.");

    object? IList.this[int index]
    {
        get => this[index];
        set => this[index] = Typed(value);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection.CopyTo(Array array, int index) => ((ICollection)data).CopyTo(array, index);

    bool IList.Contains(object? value) => Contains(Typed(value));

    int IList.IndexOf(object? value) => IndexOf(Typed(value));

    int IList.Add(object? value)
    {
        Add(Typed(value));
        return Count - 1;
    }

    void IList.Insert(int index, object? value)
    {
        // Stricter than the typed Insert: with 3 elements, index 3 appends and 4 throws.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, Count);
        Insert(index, Typed(value));
    }

    void IList.Remove(object? value)
    {
        // A successful removal already notifies through RemoveAt, so only a miss needs this call.
        if (!Remove(Typed(value)))
            Updated();
    }

    private static T Typed(object? value) =>
        value as T ?? throw new ArgumentException($"This collection holds only {typeof(T).Name} records.", nameof(value));
}
