namespace QZEngine;

// Switching on and off, and destruction.
public sealed partial class SceneObject
{
    private bool active;

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed)
                return;

            active = value;
            FollowParentActivity();
            Parent?.Tell(Component.Hook.ChildrenChanged);
        }
    }

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts deactivations, so that a routine can tell that it has outlived its object's active spell.</summary>
    internal int Spell { get; private set; }

    private bool ShouldBeActive => active && Parent?.ActiveInHierarchy != false;

    public void SetActive(bool value) => Active = value;

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyAtEndOfFrame(DestroyNow);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        var doomed = Subtree().ToList();
        foreach (var sceneObject in doomed)
            sceneObject.IsDestroyed = true;
        foreach (var component in doomed.SelectMany(sceneObject => sceneObject.components).ToList())
            component.End();
        Siblings.Remove(this);
    }

    /// <summary>Destroys everything below the object, at once.</summary>
    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].DestroyNow();
    }

    internal void Tell(Component.Hook news)
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Tell(news);
    }

    private void TellSubtree(Component.Hook news)
    {
        if (!ActiveInHierarchy)
            return;

        Tell(news);
        for (int i = 0; i < children.Count; i++)
            children[i].TellSubtree(news);
    }

    private void FollowParentActivity()
    {
        bool activating = ShouldBeActive;
        if (activating == ActiveInHierarchy)
            return;

        // Flags first, hooks after: a hook sees the whole subtree switched, and whatever was active
        // for this one moment is created even if an earlier hook switches it off again.
        List<Component> affected = [];
        Spread(activating, affected);
        Stage.Invalidate();
        foreach (var component in affected)
        {
            if (activating)
                component.CreateAndEnable();
            else
                component.FollowActivity();
        }
    }

    private void Spread(bool activating, List<Component> affected)
    {
        ActiveInHierarchy = activating;
        if (!activating)
            Spell++;

        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.active)
                child.Spread(activating, affected);
        }
    }
}
