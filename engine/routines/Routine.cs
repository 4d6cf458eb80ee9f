/*
 * Keeps a stack of enumerators, the innermost steps on top, and advances it from wait to wait.
 * RoutineRunner asks IsRunning and IsDue, then calls Resume, which tests any condition and lets
 * RunToNextWait store the next wait.
 */
namespace QZEngine;

/// <summary>A method that runs across frames, resumed by the frame loop whenever its wait is over.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> calls = new();
    /// <summary>
    /// The object's Spell when the routine began; once the two differ, the routine no longer counts
    /// as running, even without a call to Stop.
    /// </summary>
    private readonly int spell;
    private bool ended;
    private Wait wait;
    private int waitingSinceFrame;
    private float resumeAt;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        spell = owner.SceneObject.Spell;
        ended = !owner.SceneObject.ActiveInHierarchy;
        calls.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !ended && !Owner.IsDestroyed && Owner.SceneObject.Spell == spell;

    internal Component Owner { get; }

    public void Stop() => ended = true;

    /// <summary>
    /// Except for EndOfFrame, a wait is never over in the frame it began, so Seconds(0) still holds
    /// until the next frame. A condition counts as due on each later frame and is tested in Resume.
    /// </summary>
    internal bool IsDue(FrameClock time, bool atEndOfFrame) => wait.Kind switch
    {
        Wait.Kinds.EndOfFrame => atEndOfFrame,
        _ when atEndOfFrame || time.FrameCount == waitingSinceFrame => false,
        Wait.Kinds.Seconds => time.Elapsed >= resumeAt,
        Wait.Kinds.RealSeconds => time.RealElapsed >= resumeAt,
        _ => true,
    };

    internal void Resume(FrameClock time)
    {
        try
        {
            if (wait.Condition?.Invoke() != false)
                RunToNextWait(time);
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception, $"Routine of {Owner}");
        }
    }

    private void RunToNextWait(FrameClock time)
    {
        while (IsRunning)
        {
            var call = calls.Peek();
            if (!call.MoveNext())
            {
                // Finished inner steps give way to their caller within the same frame; an empty
                // stack ends the routine.
                calls.Pop();
                ended |= calls.Count == 0;
            }
            else if (call.Current.Steps is { } inner)
            {
                calls.Push(inner.GetEnumerator());
            }
            else
            {
                wait = call.Current;
                waitingSinceFrame = time.FrameCount;
                resumeAt = wait.Duration + (wait.Kind == Wait.Kinds.Seconds ? time.Elapsed : time.RealElapsed);
                return;
            }
        }
    }
}
