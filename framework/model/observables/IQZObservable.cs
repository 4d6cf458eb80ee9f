using System.ComponentModel;
using System.Linq.Expressions;

namespace QZFramework;

/// <summary>An object whose properties can be watched by name.</summary>
public interface IQZObservable : INotifyPropertyChanged
{
    /// <summary>Holds a callback once for each name. One that is added during a notification waits for the next.</summary>
    void ObservePropertyByName(string name, Action callback);

    /// <summary>A callback that is removed during a notification still hears that one.</summary>
    void StopObserving(string name, Action callback);

    void NotifyObservers(string name, object? newValue = null);

    /// <summary>Reports every property that has, or has had, an observer.</summary>
    void NotifyAllPropertyObservers();
}

/// <summary>Watches a property named by an expression, as in <c>this.ObserveProperty(() => view, Show)</c>.</summary>
public static class TypedObservation
{
    extension(IQZObservable observable)
    {
        public void ObserveProperty<T>(Expression<Func<T>> property, Action callback)
        {
            if (property.Body is MemberExpression read)
                observable.ObservePropertyByName(read.Member.Name, callback);
        }

        public void StopObserving<T>(Expression<Func<T>> property, Action callback)
        {
            if (property.Body is MemberExpression read)
                observable.StopObserving(read.Member.Name, callback);
        }
    }
}
