using System.Collections.Concurrent;

namespace QZEngine;

// The frame loop.
public sealed partial class Stage
{
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Queue<Component> unstarted = new();
    private readonly Queue<Action> destructions = new();
    private readonly List<Action>[] systems = [[], [], []];

    internal StepList Steps { get; } = new(late: false);
    internal StepList LateSteps { get; } = new(late: true);
    internal RoutineRunner Routines { get; } = new();

    /// <summary>Whether the frame is handing out the player's clicks and keys: what is done now, the player asked for.</summary>
    public bool IsHandlingInput { get; private set; }

    /// <summary>Runs an action at the start of the next frame. Any thread may call it.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs a stage-wide system in every frame from now on.</summary>
    public void EveryFrame(FramePhase phase, Action system) => systems[(int)phase].Add(system);

    /// <summary>Runs one frame. Drawing it is up to the host.</summary>
    public void Step()
    {
        MakeCurrent();
        Time.Tick();
        Input.BeginFrame();
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            RunIsolated(action);

        IsHandlingInput = true;
        Run(FramePhase.Input);
        IsHandlingInput = false;
        StartComponents();
        Steps.Run();
        Routines.Resume(Time, atEndOfFrame: false);
        Run(FramePhase.Animation);
        StartComponents();
        LateSteps.Run();
        Routines.Resume(Time, atEndOfFrame: true);

        while (destructions.TryDequeue(out var destroy))
            destroy();
        Run(FramePhase.Layout);
    }

    internal void StartSoon(Component component) => unstarted.Enqueue(component);

    internal void DestroyAtEndOfFrame(Action destroy) => destructions.Enqueue(destroy);

    internal static void RunIsolated(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Run(FramePhase phase)
    {
        StartComponents();
        var due = systems[(int)phase];
        for (int i = 0; i < due.Count; i++)
            RunIsolated(due[i]);
    }

    private void StartComponents()
    {
        while (unstarted.TryDequeue(out var component))
            component.StartIfLive();
    }
}
