namespace QZFramework;

/// <summary>While a frame's server messages are handled, notes who changed, so that each is reported once afterwards.</summary>
internal sealed class NotificationBatch
{
    private readonly Changed models = new();
    private readonly Changed viewModels = new();

    public static NotificationBatch Current => Stage.Current.Local<NotificationBatch>();

    /// <summary>False where there is no stage, so that plain models work without one.</summary>
    public static bool IsCollecting => Stage.CurrentOrNone?.Local<NotificationBatch>().IsOpen ?? false;

    public bool IsOpen { get; set; }

    public bool RefusesLateRequests { get; set; }

    public void Record(IQZObservable changed) => (changed is ViewModel ? viewModels : models).Add(changed);

    public void DeliverModels() => Deliver(models);

    public void DeliverViewModels() => Deliver(viewModels);

    private void Deliver(Changed changed)
    {
        IsOpen = false;
        while (changed.Next() is { } observable)
            Callbacks.RunIsolated(observable.NotifyAllPropertyObservers);
    }

    private sealed class Changed
    {
        private readonly Queue<IQZObservable> order = new();
        private readonly HashSet<IQZObservable> members = new(ReferenceEqualityComparer.Instance);

        public void Add(IQZObservable observable)
        {
            if (members.Add(observable))
                order.Enqueue(observable);
        }

        public IQZObservable? Next() => order.TryDequeue(out var next) && members.Remove(next) ? next : null;
    }
}
