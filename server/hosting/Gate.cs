using Serilog;

namespace Kelvaro.Server;

/// <summary>
/// The one way into the server's state. Each request and each timer passes alone and as one transaction, and what it has to
/// tell clients leaves only after the commit. So nothing races, and whatever a client has heard of survives a crash.
/// </summary>
public sealed class Gate(Database database, Clients clients, TimeProvider clock, ILogger log) : IDisposable
{
    private readonly Lock door = new();
    private readonly Queue<Action> followUps = new();
    private readonly List<Action> repairs = [];
    private readonly HashSet<Alarm> alarms = [];
    private bool closed;

    /// <summary>Runs <paramref name="work"/>. If it fails, nothing is stored or sent, and the failure is passed on.</summary>
    public T Run<T>(Func<T> work)
    {
        lock (door)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            try
            {
                return Transact(work);
            }
            finally
            {
                while (followUps.TryDequeue(out var followUp))
                    Logged(() => Transact(Returning(followUp)));
            }
        }
    }

    /// <summary>Returns once the work under way, and the work that it set off, is done.</summary>
    public void AwaitQuiet()
    {
        lock (door)
        {
        }
    }

    /// <summary>Runs work whose failure only concerns the log. From inside the gate it runs after the current work.</summary>
    public void Try(Action work)
    {
        if (door.IsHeldByCurrentThread)
        {
            followUps.Enqueue(work);
            return;
        }

        Logged(() => Run(Returning(work)));
    }

    /// <summary>Runs <paramref name="work"/> after a delay, unless the answer is disposed first, inside the gate.</summary>
    public IDisposable After(TimeSpan delay, Action work)
    {
        var alarm = new Alarm(alarms);
        alarms.Add(alarm);
        alarm.Timer = clock.CreateTimer(_ => Try(() => alarm.Ring(work)), null, delay, Timeout.InfiniteTimeSpan);
        return alarm;
    }

    /// <summary>Names what puts state outside the database right again, should the current work fail.</summary>
    public void OnRollback(Action repair) => repairs.Add(repair);

    public void Dispose()
    {
        lock (door)
        {
            closed = true;
            alarms.ToList().ForEach(alarm => alarm.Dispose());
            database.Dispose();
        }
    }

    private T Transact<T>(Func<T> work)
    {
        using var hooks = clients.InstallSendHooks();
        try
        {
            var result = work();
            database.Commit();
            clients.Flush();
            return result;
        }
        catch
        {
            repairs.ForEach(followUps.Enqueue);
            clients.Discard();
            database.Rollback();
            throw;
        }
        finally
        {
            repairs.Clear();
        }
    }

    private void Logged(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            if (!closed)
                log.Error(failure, "Background work failed");
        }
    }

    private static Func<bool> Returning(Action work) => () =>
    {
        work();
        return true;
    };

    /// <summary>A timer that stays silent once disposed, even if it was already waiting at the door.</summary>
    private sealed class Alarm(HashSet<Alarm> set) : IDisposable
    {
        public ITimer? Timer { get; set; }

        public void Ring(Action work)
        {
            if (!set.Contains(this))
                return;

            Dispose();
            work();
        }

        public void Dispose()
        {
            set.Remove(this);
            Timer?.Dispose();
        }
    }
}
