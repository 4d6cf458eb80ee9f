namespace QZFramework;

/// <summary>A repeated callback: what to call, the object that it ends with, and the test for whether it is due.</summary>
internal sealed record CallbackInfo(Action callback, SceneObject? checkGO, Func<bool> ShouldCall)
{
    public bool isStopped { get; set; }

    public bool hasEnded => isStopped || checkGO is { IsDestroyed: true };
}

/// <summary>The callbacks that wait for a later frame. A queued one runs exactly once, even if its frame is cut short.</summary>
internal sealed class FrameCallbacks
{
    private readonly Queue<Action> callbacksForThisFrame = new();
    private readonly List<Action> callbacksForNextFrame = [];
    private readonly HashSet<Action> queuedForNextFrame = [];
    private readonly List<CallbackInfo> repeatedCallbacks = [];

    public void CallNextFrame(Action callback)
    {
        if (queuedForNextFrame.Add(callback))
            callbacksForNextFrame.Add(callback);
    }

    public void Repeat(CallbackInfo entry) => repeatedCallbacks.Add(entry);

    public void StopRepeating(Action callback)
    {
        foreach (var entry in repeatedCallbacks)
            entry.isStopped |= entry.callback == callback;
    }

    public void RunDue()
    {
        while (callbacksForThisFrame.TryDequeue(out var callback))
            callback.RunIsolated();

        for (int i = 0; i < repeatedCallbacks.Count; i++)
        {
            if (repeatedCallbacks[i] is { hasEnded: false } entry && entry.ShouldCall())
                entry.callback.RunIsolated();
        }

        repeatedCallbacks.RemoveAll(static entry => entry.hasEnded);
    }

    /// <summary>Makes the next frame's callbacks due, behind any that this frame did not get to.</summary>
    public void MoveUp()
    {
        foreach (var callback in callbacksForNextFrame)
            callbacksForThisFrame.Enqueue(callback);
        callbacksForNextFrame.Clear();
        queuedForNextFrame.Clear();
    }
}
