namespace QZFramework;

/// <summary>Sets a flag of some animators while a condition holds. It leaves its own object as it is.</summary>
public sealed class QZAnimatorBindingTrigger : Visibility
{
    public List<SceneObject> animatorObjects = [];

    /// <summary>The number of the flag, for each of the objects.</summary>
    public List<int> flagToSet = [];

    private protected override bool SwitchesObject => false;

    protected override void UpdateTarget()
    {
        base.UpdateTarget();
        if (visible is not { } shouldSetFlag)
            return;

        foreach (var (i, animated) in animatorObjects.Index())
        {
            if (animated.Get<QZAnimator>() is { } animator)
                animator.SetFlagTo(flagToSet[i], shouldSetFlag ? 1 : -1);
            else
                ReportOnce($"Animator Component not found on {animated}, for the trigger");
        }
    }
}
