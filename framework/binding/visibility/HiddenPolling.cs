namespace QZFramework;

/// <summary>Polls for the visibilities that get no frames of their own, because they have hidden their object.</summary>
internal sealed class HiddenPolling
{
    private readonly List<Visibility> polling = [];
    private readonly HashSet<Visibility> known = [];

    public HiddenPolling() => Stage.Current.EveryFrame(FramePhase.Animation, Poll);

    public void Add(Visibility visibility)
    {
        if (known.Add(visibility))
            polling.Add(visibility);
    }

    public bool Has(Visibility visibility) => known.Contains(visibility);

    private static bool HasStopped(Visibility visibility) => visibility.IsDestroyed || !visibility.needsUpdateLoop;

    private void Poll()
    {
        if (known.RemoveWhere(HasStopped) > 0)
            polling.RemoveAll(HasStopped);

        for (int i = 0; i < polling.Count; i++)
            polling[i].PollWhileHidden();
    }
}
