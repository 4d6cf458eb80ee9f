/*
 * Stores property values for an owner and has the owner notify its observers when a value really
 * changed. For a child model, SetChild also attaches a handler that reports changes inside the
 * child under the name of the property holding it. Attached handlers are listed with their
 * sources, so that ClearDelegates can detach them all.
 */
using System.ComponentModel;

namespace QZFramework;

// Compare, store, notify; and the handlers through which an owner hears of changes inside its child models.
internal sealed partial class Notifier
{
    private List<(INotifyPropertyChanged Source, PropertyChangedEventHandler Handler)>? propertyChangedDelegates;
    /// <summary>
    /// Holds the handler attached for each property name, so that SetChild can detach the same
    /// delegate instance later.
    /// </summary>
    private Dictionary<string, PropertyChangedEventHandler>? childHandlers;

    /// <summary>
    /// A child held by two properties counts once.
    /// </summary>
    public int ChildCount => propertyChangedDelegates?.DistinctBy(attached => attached.Source).Count() ?? 0;

    public bool Set<T>(ref T field, T value, string name)
    {
        bool changed = !AreSame(field, value);
        // Stored before notifying, so observers read the new value, and stored even when it counts
        // as the same.
        field = value;
        if (changed)
            owner.NotifyObservers(name, value);
        return changed;
    }

    public bool SetChild<T>(ref T field, T value, string name) where T : class?, INotifyPropertyChanged?
    {
        if (ReferenceEquals(field, value))
            return false;

        childHandlers ??= [];
        if (childHandlers.Remove(name, out var former) && field is not null)
        {
            field.PropertyChanged -= former;
            RemoveDelegate(field, former);
        }

        if (value is not null)
        {
            var handler = childHandlers[name] = Forwarder(name);
            value.PropertyChanged += handler;
            AddDelegate(value, handler);
        }

        // Comes last, so the new child is already attached when observers run.
        return Set(ref field, value, name);
    }

    public void AddDelegate(INotifyPropertyChanged source, PropertyChangedEventHandler handler) =>
        (propertyChangedDelegates ??= []).Add((source, handler));

    public void RemoveDelegate(INotifyPropertyChanged source, PropertyChangedEventHandler handler) =>
        propertyChangedDelegates?.Remove((source, handler));

    public void ClearDelegates()
    {
        foreach (var (source, handler) in propertyChangedDelegates ?? [])
            source.PropertyChanged -= handler;
        propertyChangedDelegates = null;
    }

    /// <summary>
    /// Strings and boxed values compare by content, other references by identity, with a destroyed
    /// object equal to null.
    /// </summary>
    private static bool AreSame<T>(T stored, T value)
    {
        if (!typeof(T).IsValueType)
            return stored is string or ValueType ? stored.Equals(value) : Present(stored) == Present(value);

        // Equals takes NaN for itself, which a comparison of numbers does not.
        bool isNaN = (typeof(T) == typeof(float) && value is float.NaN) || (typeof(T) == typeof(double) && value is double.NaN);
        // Setting NaN counts as a change each time, even over NaN.
        return !isNaN && EqualityComparer<T>.Default.Equals(stored, value);
    }

    private static object? Present(object? value) =>
        value is SceneObject { IsDestroyed: true } or QZEngine.Component { IsDestroyed: true } ? null : value;

    private PropertyChangedEventHandler Forwarder(string name) => (child, _) => owner.NotifyObservers(name, child);
}
