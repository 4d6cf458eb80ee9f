namespace QZFramework;

// Noticing changes: segment by segment, by a watch where the holder announces them and by polling elsewhere.
public abstract partial class Databinding
{
    private readonly List<BoundSegment> segments = [];
    private bool mustUpdate;

    /// <summary>Whether some value has to be read in every frame.</summary>
    public bool needsUpdateLoop { get; private set; }

    public void RemoveAllWatches()
    {
        foreach (var segment in segments)
            segment.StopWatching();
    }

    private protected void Poll()
    {
        if (!needsUpdateLoop)
            return;

        for (int i = 0; i < segments.Count; i++)
            mustUpdate |= segments[i].Node is { isObservable: false } node && node.Poll();
        if (mustUpdate)
            OnValueChange();
    }

    private void Track(BindableObject node, bool isHolder)
    {
        if (node.parentBindableObject is not { } previous)
            return;

        // A container's own notification may mean new content, so it counts as a value rather than as a mere holder.
        Track(previous, isHolder: node.modifier == BindableObject.ModifierType.None);
        if (node.nextBindableObject is { } key)
            Track(key, isHolder: false);
        segments.Add(new BoundSegment(node, isHolder ? OnParentChange : OnValueChange));
    }

    private void StartWatching()
    {
        needsUpdateLoop = segments.Exists(segment => !segment.Node.isObservable);
        OnValueChange();
    }

    private void OnValueChange()
    {
        if (!IsListening())
            return;

        FollowHolders();
        mustUpdate = false;
        foreach (var segment in segments)
        {
            if (!segment.Node.isObservable)
                segment.Node.Poll();
        }

        CallUpdateTarget();
    }

    private void OnParentChange()
    {
        if (IsListening() && FollowHolders())
            OnValueChange();
    }

    // An observer that is removed during a notification still hears that one.
    private bool IsListening()
    {
        if (IsDestroyed && isStarted)
        {
            Unbind();
            HeardWhenGone();
        }

        return isStarted && !IsDestroyed;
    }

    /// <returns>Whether any segment has another holder than before.</returns>
    private bool FollowHolders()
    {
        bool moved = false;
        foreach (var segment in segments)
        {
            segment.Node.FillObjects();
            moved |= segment.HasMoved;
        }

        if (moved)
        {
            // Segments can share a watch, so all go before any comes.
            RemoveAllWatches();
            segments.ForEach(segment => segment.Watch());
        }

        return moved;
    }

    private sealed class BoundSegment(BindableObject node, Action callback)
    {
        private object? holder;

        public BindableObject Node => node;

        public bool HasMoved => !ReferenceEquals(holder, node.parentObject);

        private IQZObservable? Observed =>
            node is { isObservable: true, memberInfo.methodInfo: null } ? holder as IQZObservable : null;

        public void Watch()
        {
            holder = node.parentObject;
            Observed?.ObservePropertyByName(node.memberInfo!.name!, callback);
        }

        public void StopWatching()
        {
            Observed?.StopObserving(node.memberInfo!.name!, callback);
            holder = null;
        }
    }
}
