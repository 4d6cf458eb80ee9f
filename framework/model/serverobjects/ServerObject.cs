namespace QZFramework;

/// <summary>A model whose contents can come from the server, and that can be observed as a whole.</summary>
public partial class ServerObject : QZObservable
{
    // Replaced, never changed, so that a pass walks the observers it began with.
    private Observer[] observers = [];
    private bool notifyWholeObjectObservers = true;

    public ServerObjectInfos objectInfos => field ??= new ServerObjectInfos();

    /// <summary>Whether the server's data has arrived.</summary>
    public virtual bool isFilled
    {
        get => objectInfos.isFilled;
        set => objectInfos.isFilled = value;
    }

    internal bool isObserved => observers.Length > 0 || notifier.IsObserved;

    public int GetAmountOfObservers() => observers.Length;

    /// <summary>Calls back after every fill and, if deep, after every change of a property or an element too.</summary>
    public void ObserveWhole(Action<ServerObject> callback, bool instantlyCallWhenFilled = true, bool deepObserve = true) =>
        Observe(new Observer(callback, isOneTime: false, deepObserve), instantlyCallWhenFilled);

    /// <inheritdoc cref="ObserveWhole(Action{ServerObject}, bool, bool)"/>
    public void ObserveWhole(Action callback, bool instantlyCallWhenFilled = true, bool deepObserve = true) =>
        Observe(new Observer(callback, isOneTime: false, deepObserve), instantlyCallWhenFilled);

    /// <summary>Calls back once, as soon as the object is filled. That may be now.</summary>
    public void ObserveOnce(Action<ServerObject> callback) => ObserveOnce((Delegate)callback);

    /// <inheritdoc cref="ObserveOnce(Action{ServerObject})"/>
    public void ObserveOnce(Action callback) => ObserveOnce((Delegate)callback);

    public void StopObserving(Action<ServerObject> callback) => RemoveObservers(callback);

    public void StopObserving(Action callback) => RemoveObservers(callback);

    public override void NotifyObservers(string name, object? newValue = null)
    {
        if (notifyWholeObjectObservers && !manuallyTriggerNotifications)
            TriggerNotifications();
        base.NotifyObservers(name, newValue);
    }

    /// <summary>Tells the observers of the whole object; only the deep ones if no more than a property changed.</summary>
    public virtual void NotifyObservers(bool onlyPropertyChanged = false, bool onlyNotifyServerData = false)
    {
        if (observers.Length == 0)
            return;

        stats.Start(GetType());
        foreach (var observer in observers)
        {
            if (observer.isRemoved || (onlyPropertyChanged && !observer.deepObserving))
                continue;

            if (observer.isOneTime)
                Remove(observer);
            Call(observer.callback);
        }

        stats.Stop(GetType(), addCall: false);
    }

    public void TriggerNotifications() => NotifyObservers(onlyPropertyChanged: true);

    internal void RemoveObservers(Delegate callback)
    {
        foreach (var observer in observers)
        {
            if (observer.callback.Equals(callback))
                Remove(observer);
        }
    }

    private void ObserveOnce(Delegate callback)
    {
        if (isFilled)
            Call(callback);
        else
            Observe(new Observer(callback, isOneTime: true, deepObserving: false), instantlyCallWhenFilled: false);
    }

    private void Observe(Observer observer, bool instantlyCallWhenFilled)
    {
        observers = [.. observers, observer];
        if (instantlyCallWhenFilled && isFilled)
            Call(observer.callback);
    }

    private void Remove(Observer observer)
    {
        observer.isRemoved = true;
        observers = Array.FindAll(observers, static other => !other.isRemoved);
    }

    private void Call(Delegate callback)
    {
        try
        {
            (callback as Action<ServerObject>)?.Invoke(this);
            (callback as Action)?.Invoke();
        }
        catch (Exception failure)
        {
            Callbacks.LogFailure(
                $"Exception after change of {objectInfos.serverId}, {this} called {callback.TargetAndMethod}", failure);
        }
    }

    private sealed class Observer(Delegate callback, bool isOneTime, bool deepObserving)
    {
        public Delegate callback { get; } = callback;
        public bool isOneTime { get; } = isOneTime;
        public bool deepObserving { get; } = deepObserving;
        public bool isRemoved { get; set; }
    }
}
