namespace QZFramework;

// Notifications that wait for the end of the frame, where many requests for one name become one.
internal sealed partial class Notifier
{
    private List<string>? lateNotifications;
    private GameHelper? awaitedDriver;

    public void RequestLate(string name)
    {
        if (NotificationBatch.Current.RefusesLateRequests)
            return;

        lateNotifications ??= [];
        if (!lateNotifications.Contains(name))
            lateNotifications.Add(name);

        if (!awaitedDriver.Exists())
        {
            awaitedDriver = GameHelper.instance;
            awaitedDriver?.OnAfterFrame += LateNotifyObservers;
        }
    }

    private void LateNotifyObservers()
    {
        var names = lateNotifications ?? [];
        awaitedDriver?.OnAfterFrame -= LateNotifyObservers;
        (lateNotifications, awaitedDriver) = (null, null);

        var batch = NotificationBatch.Current;
        try
        {
            foreach (string name in names)
            {
                // A binding that reads a value lowers the flag when it is done, so it is raised for each name.
                batch.RefusesLateRequests = true;
                owner.NotifyObservers(name);
            }
        }
        finally
        {
            batch.RefusesLateRequests = false;
        }
    }
}
