using INotifyPropertyChanged = System.ComponentModel.INotifyPropertyChanged;
using PropertyChangedEventHandler = System.ComponentModel.PropertyChangedEventHandler;

namespace QZFramework;

/// <summary>The view model of one row of a list. Paths reach its element as <c>item</c>.</summary>
public sealed class Repeatable : ViewModel
{
    /// <summary>The list that made the row; null on a template.</summary>
    public Repeat? parentRepeater;

    [ObservableValue, NotCloned]
    public object? repeatObject
    {
        get;
        set
        {
            if (Equals(field, value))
                return;

            Follow(field, value);
            Set(ref field, value);
        }
    }

    /// <summary>The element's position in the order shown, or its key in a dictionary.</summary>
    [ObservableValue, NotCloned] public object? index { get; set => Set(ref field, value); }

    /// <summary>How many elements that passed the filters came before this one, when the row was made.</summary>
    [ObservableValue] public int intIndex { get; set => Set(ref field, value); }

    internal Type? ElementType => repeatObject?.GetType() ?? parentRepeater?.ElementType;

    private PropertyChangedEventHandler repeatObjectNotify =>
        field ??= (element, _) => NotifyObservers(nameof(repeatObject), element);

    // Server objects are left out: they change often, and their bindings watch them directly.
    private void Follow(object? former, object? next)
    {
        if (former is INotifyPropertyChanged left and not ServerObject)
        {
            left.PropertyChanged -= repeatObjectNotify;
            RemovePropertyChangedDelegate(left, repeatObjectNotify);
        }

        if (next is INotifyPropertyChanged joined and not ServerObject)
        {
            joined.PropertyChanged += repeatObjectNotify;
            AddPropertyChangedDelegate(joined, repeatObjectNotify);
        }
    }
}
