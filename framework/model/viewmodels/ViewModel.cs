using System.Runtime.CompilerServices;
using INotifyPropertyChanged = System.ComponentModel.INotifyPropertyChanged;
using PropertyChangedEventHandler = System.ComponentModel.PropertyChangedEventHandler;

namespace QZFramework;

/// <summary>A component whose properties can be watched. Whatever it observes is let go when it is destroyed.</summary>
/// <example><c>[ObservableValue] public string? title { get; set => Set(ref field, value); }</c></example>
public partial class ViewModel : Component, IQZObservable
{
    public event PropertyChangedEventHandler? PropertyChanged
    {
        add => notifier.PropertyChanged += value;
        remove => notifier.PropertyChanged -= value;
    }

    private Notifier notifier => field ??= new Notifier(this);

    /// <summary>Ends the batch, and reports every observed property of each view model that changed during it.</summary>
    public static void TriggerAllNotifications() => NotificationBatch.Current.DeliverViewModels();

    public void ObservePropertyByName(string name, Action callback) => notifier.Observe(name, callback);

    public void StopObserving(string name, Action callback) => notifier.StopObserving(name, callback);

    public virtual void NotifyObservers(string name, object? newValue = null) => notifier.Notify(name);

    public void NotifyAllPropertyObservers() => notifier.NotifyAll();

    /// <inheritdoc cref="QZObservable.RequestLateNotifyObservers"/>
    public void RequestLateNotifyObservers(string name) => notifier.RequestLate(name);

    /// <inheritdoc cref="QZObservable.AddPropertyChangedDelegate"/>
    public void AddPropertyChangedDelegate(INotifyPropertyChanged source, PropertyChangedEventHandler handler) =>
        notifier.AddDelegate(source, handler);

    public void RemovePropertyChangedDelegate(INotifyPropertyChanged source, PropertyChangedEventHandler handler) =>
        notifier.RemoveDelegate(source, handler);

    public void ClearPropertyChangedDelegates() => notifier.ClearDelegates();

    /// <inheritdoc cref="QZObservable.Set"/>
    protected bool Set<T>(ref T field, T value, [CallerMemberName] string name = "") => notifier.Set(ref field, value, name);

    /// <inheritdoc cref="QZObservable.SetChild"/>
    protected bool SetChild<T>(ref T field, T value, [CallerMemberName] string name = "")
        where T : class?, INotifyPropertyChanged? => notifier.SetChild(ref field, value, name);

    protected override void OnCreate() => Register();

    protected override void OnDestroy()
    {
        // A binding can be watching although its object was never active, and then no hook of its own ends that.
        foreach (var binding in SceneObject.GetAllInChildren<IBinding>(includeInactive: true))
        {
            if (!binding.SceneObject.ActiveInHierarchy)
                binding.RemoveAllWatches();
        }

        ClearObservers();
        Unregister();
    }
}
