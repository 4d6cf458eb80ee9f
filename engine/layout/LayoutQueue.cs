namespace QZEngine;

/// <summary>The topmost objects of the layouts that wait to be rebuilt.</summary>
internal sealed class LayoutQueue
{
    /// <summary>
    /// One rebuild can dirty another; layouts that never agree go on in the next frame instead of hanging this one.
    /// </summary>
    private const int MostRounds = 16;

    private readonly Queue<SceneObject> queue = new();
    private readonly HashSet<SceneObject> queued = [];
    private bool flushing;

    public LayoutQueue() => Stage.Current.EveryFrame(FramePhase.Layout, Flush);

    public void Add(SceneObject top)
    {
        if (queued.Add(top))
            queue.Enqueue(top);
    }

    public void Flush()
    {
        if (flushing)
            return;

        flushing = true;
        try
        {
            for (int round = 0; round < MostRounds && queue.Count > 0; round++)
            {
                for (int due = queue.Count; due > 0; due--)
                    Rebuild(queue.Dequeue());
            }
        }
        finally
        {
            flushing = false;
        }
    }

    private void Rebuild(SceneObject top)
    {
        queued.Remove(top);
        if (!top.ActiveInHierarchy)
            return;

        if (Layout.GroupPlacing(top) is not null)
        {
            Layout.MarkDirty(top);
            return;
        }

        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            top.Get<ContentFitter>()?.Fit(axis);
            Layout.GroupOn(top)?.ArrangeIfStale(axis);
        }
    }
}
