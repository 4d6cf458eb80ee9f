/*
 * Keeps callbacks by property name for one owner and calls them when that property is reported.
 * Notify either records the owner in the collecting batch, or raises PropertyChanged and then
 * walks the callbacks of the name. During the walk, removals and additions to known names are
 * queued and applied afterwards, so a callback may change the registrations.
 */
using System.ComponentModel;

namespace QZFramework;

/// <summary>The observer machinery that <see cref="QZObservable"/> and <see cref="ViewModel"/> share.</summary>
internal sealed partial class Notifier(IQZObservable owner)
{
    // An array is replaced, never changed, so a notification walks it without making a copy.
    private OrderedDictionary<string, Action[]>? propertyObservers;
    private List<(string Name, Action Callback)>? toRemove;
    private List<(string Name, Action Callback)>? toAdd;
    private bool isLocked;

    public event PropertyChangedEventHandler? PropertyChanged;

    public bool IsObserved => PropertyChanged is not null || ObserverCounts.Any(property => property.Count > 0);

    public IEnumerable<(string Name, int Count)> ObserverCounts =>
        propertyObservers?.Select(property => (property.Key, property.Value.Length)) ?? [];

    public void Observe(string name, Action callback)
    {
        propertyObservers ??= [];
        if (!propertyObservers.TryGetValue(name, out var callbacks))
            propertyObservers[name] = [callback];
        else if (isLocked)
            (toAdd ??= []).Add((name, callback));
        else if (!callbacks.Contains(callback))
            propertyObservers[name] = [.. callbacks, callback];
    }

    public void StopObserving(string name, Action callback)
    {
        // A callback removed during a walk is still called if its turn is yet to come, because the
        // walk holds the old array.
        if (isLocked)
            (toRemove ??= []).Add((name, callback));
        else if (propertyObservers?.GetValueOrDefault(name) is { } callbacks && callbacks.Contains(callback))
            propertyObservers[name] = Without(callbacks, callback);
    }

    public void Notify(string name)
    {
        if (NotificationBatch.IsCollecting)
        {
            NotificationBatch.Current.Record(owner);
            return;
        }

        RaisePropertyChanged(name);
        if (propertyObservers?.GetValueOrDefault(name) is not { } callbacks)
            return;

        isLocked = true;
        foreach (var callback in callbacks)
            Call(name, callback);
        // The lock must be off before the queued changes run, or they would be queued again, into
        // the lists being walked.
        isLocked = false;
        ApplyDeferredChanges();
    }

    public void NotifyAll()
    {
        // The count is read once, so a name that a callback registers meanwhile is not reported in
        // this round.
        for (int i = 0, count = propertyObservers?.Count ?? 0; i < count; i++)
            owner.NotifyObservers(propertyObservers!.GetAt(i).Key);
    }

    public void RaisePropertyChanged(string name) => PropertyChanged?.Invoke(owner, new PropertyChangedEventArgs(name));

    /// <summary>
    /// Delegates are equal when target and method are, so a new delegate for the same method
    /// matches. Removing the last one leaves an empty array.
    /// </summary>
    private static Action[] Without(Action[] callbacks, Action callback) => Array.FindAll(callbacks, other => other != callback);

    private void Call(string name, Action callback)
    {
        // A failure is logged and goes no further, so the remaining callbacks run and Notify
        // reaches the release of its lock.
        try
        {
            callback();
        }
        catch (Exception failure)
        {
            Callbacks.LogFailure($"Exception while updating {name} in {owner} and calling {callback.TargetAndMethod}", failure);
        }
    }

    // Removals go first, so that an observer that was both removed and added ends up registered.
    private void ApplyDeferredChanges()
    {
        if (toRemove is null && toAdd is null)
            return;

        foreach (var (name, callback) in toRemove ?? [])
            StopObserving(name, callback);
        foreach (var (name, callback) in toAdd ?? [])
            Observe(name, callback);
        toRemove = toAdd = null;
    }
}
