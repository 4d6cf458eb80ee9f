/*
 * Remembers which callbacks this view model has attached to which server objects, so that they can
 * be detached for one object or for all; OnDestroy calls ClearObservers, without which a server
 * object that outlives the view model would go on calling it.
 */
namespace QZFramework;

// Observations of whole server objects, which end with the view model.
public partial class ViewModel
{
    private readonly List<(ServerObject Observed, Delegate Callback)> observations = [];

    public void ObserveWhole(ServerObject? obj, Action<ServerObject> callback, bool deepObserve = true)
    {
        if (obj is null)
            return;

        // Noted before observing, because a filled object calls back at once, and a callback that
        // stops observing must already find its entry here.
        observations.Add((obj, callback));
        obj.ObserveWhole(callback, instantlyCallWhenFilled: true, deepObserve);
    }

    public void ObserveWhole(ServerObject? obj, Action callback, bool deepObserve = true, bool instantlyCallWhenFilled = true)
    {
        if (obj is null)
            return;

        observations.Add((obj, callback));
        obj.ObserveWhole(callback, instantlyCallWhenFilled, deepObserve);
    }

    /// <summary>Ends every observation that this view model started on one object.</summary>
    public void StopObserving(ServerObject? obj)
    {
        foreach (var (observed, callback) in observations)
        {
            if (observed == obj)
                observed.RemoveObservers(callback);
        }

        observations.RemoveAll(observation => observation.Observed == obj);
    }

    public void ClearObservers(bool withoutPropertyChanged = false)
    {
        foreach (var (observed, callback) in observations)
            observed.RemoveObservers(callback);
        observations.Clear();

        // True leaves the handlers from AddPropertyChangedDelegate attached.
        if (!withoutPropertyChanged)
            ClearPropertyChangedDelegates();
    }
}
