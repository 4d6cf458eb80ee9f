using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace QZFramework;

/// <summary>The base of every model whose properties can be watched.</summary>
/// <example><c>[ObservableValue] public int elo { get; set => Set(ref field, value); }</c></example>
public class QZObservable : IQZObservable
{
    private const int RemarkableObserverCount = 10;

    public event PropertyChangedEventHandler? PropertyChanged
    {
        add => notifier.PropertyChanged += value;
        remove => notifier.PropertyChanged -= value;
    }

    /// <summary>While set, a notification only notes its object, until <see cref="TriggerAllNotifications"/>.</summary>
    public static bool manuallyTriggerNotifications
    {
        get => NotificationBatch.IsCollecting;
        set => NotificationBatch.Current.IsOpen = value;
    }

    /// <summary>While set, requests for late notifications are dropped.</summary>
    public static bool dontRegisterAfterFrameCallbacks
    {
        get => NotificationBatch.Current.RefusesLateRequests;
        set => NotificationBatch.Current.RefusesLateRequests = value;
    }

    private protected Notifier notifier => field ??= new Notifier(this);

    /// <summary>Ends the batch, and reports every observed property of each model that changed during it.</summary>
    public static void TriggerAllNotifications() => NotificationBatch.Current.DeliverModels();

    public void ObservePropertyByName(string name, Action callback) => notifier.Observe(name, callback);

    public void StopObserving(string name, Action callback) => notifier.StopObserving(name, callback);

    public virtual void NotifyObservers(string name, object? newValue = null) => notifier.Notify(name);

    public void NotifyAllPropertyObservers() => notifier.NotifyAll();

    /// <summary>Reports a property once at the end of the frame, however often this is asked.</summary>
    public void RequestLateNotifyObservers(string name) => notifier.RequestLate(name);

    /// <summary>Notes a handler that the caller has attached, so that <see cref="OnDestroy"/> detaches it.</summary>
    public void AddPropertyChangedDelegate(INotifyPropertyChanged source, PropertyChangedEventHandler handler) =>
        notifier.AddDelegate(source, handler);

    public void RemovePropertyChangedDelegate(INotifyPropertyChanged source, PropertyChangedEventHandler handler) =>
        notifier.RemoveDelegate(source, handler);

    public void ClearPropertyChangedDelegates() => notifier.ClearDelegates();

    public virtual void OnDestroy() => ClearPropertyChangedDelegates();

    /// <summary>Adds the number of each property's observers to a tally.</summary>
    public void AnalyzeObserverStats(Dictionary<string, int> counter)
    {
        foreach (var (name, count) in notifier.ObserverCounts)
            counter.Increase($"{GetType().Name}/{name}", count);
    }

    /// <summary>Logs the properties that have suspiciously many observers.</summary>
    public void GetObserverStats()
    {
        foreach (var (name, count) in notifier.ObserverCounts.Where(property => property.Count > RemarkableObserverCount))
            Log.Info($"{name} in {this} has {count} observers");
    }

    /// <summary>Stores a property's value and reports it, unless it is the value already there.</summary>
    /// <returns>Whether the value changed.</returns>
    protected bool Set<T>(ref T field, T value, [CallerMemberName] string name = "") => notifier.Set(ref field, value, name);

    /// <summary>As <see cref="Set"/>, and reports the property again whenever something inside the child changes.</summary>
    protected bool SetChild<T>(ref T field, T value, [CallerMemberName] string name = "")
        where T : class?, INotifyPropertyChanged? => notifier.SetChild(ref field, value, name);
}
