/*
 * Starts routines, running them to their first wait at once, and later resumes those that are due,
 * earlier ones first, with a separate pass for the end of the frame.
 */
namespace QZEngine;

/// <summary>The routines of one stage.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Resume(owner.Stage.Time);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume(FrameClock time, bool atEndOfFrame)
    {
        // Fixing the count leaves routines started during the pass for a later one. Stopped
        // routines stay listed until the loop is over, so the indexes hold.
        for (int i = 0, due = routines.Count; i < due; i++)
        {
            if (routines[i].IsRunning && routines[i].IsDue(time, atEndOfFrame))
                routines[i].Resume(time);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
