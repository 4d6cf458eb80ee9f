/*
 * Sends writes through the untyped IList indexer into Store, as the deriving list does with its
 * typed one, so both report by the same rule.
 */
using System.Collections;
using System.ComponentModel;

namespace QZFramework;

/// <summary>What an <see cref="ObservableList{T}"/> is to those who do not know its element type.</summary>
public abstract class ObservableListDummy<T> : List<T>, IList, INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged
    {
        add => signal.Raised += value;
        remove => signal.Raised -= value;
    }

    private protected ValuesSignal signal => field ??= new ValuesSignal(this);

    object? IList.this[int index]
    {
        get => this[index];
        set => Store(index, (T)value!);
    }

    protected void Updated() => signal.Raise();

    private protected void Store(int index, T item)
    {
        // Compares references, not values: an int is boxed twice here, so writing 5 over 5 still
        // stores and reports.
        if (ReferenceEquals(this[index], item))
            return;

        this[index] = item;
        Updated();
    }
}
