namespace QZFramework;

/// <summary>
/// Sets a flag of an animator from what the pointer does to this object, or to the clickable thing it is part of.
/// </summary>
public sealed class QZAnimatorPointerTrigger : Component
{
    public Operation operation;

    /// <summary>By default this object.</summary>
    public SceneObject? animatorObject;

    public int flagToSet;

    /// <summary>The first two hold the flag while they last, a click toggles it, and the others set it.</summary>
    public enum Operation { Hover, IsDown, Enter, Exit, Click, Down, Up }

    protected override void OnStart()
    {
        var animator = (animatorObject ?? SceneObject).Require<QZAnimator>();
        if (operation is Operation.Hover or Operation.Enter)
            On<InternalPointerEnter>(animator.SetFlagTrue);
        if (operation is Operation.Hover or Operation.Exit)
            On<InternalPointerExit>(operation == Operation.Hover ? animator.SetFlagFalse : animator.SetFlagTrue);
        if (operation is Operation.IsDown or Operation.Down)
            On<InternalPointerDown>(animator.SetFlagTrue);
        if (operation is Operation.IsDown or Operation.Up)
            On<InternalPointerUp>(operation == Operation.IsDown ? animator.SetFlagFalse : animator.SetFlagTrue);
        if (operation is not Operation.Click)
            return;

        On<InternalPointerClick>(animator.SetFlagToggle);
        Relay<InternalPointerDown>();
        Relay<InternalPointerUp>();
    }

    private T Relay<T>() where T : InternalPointerEventParent, new() => SceneObject.GetInParents<T>() ?? SceneObject.Add<T>();

    private void On<T>(Action<int> changeFlag) where T : InternalPointerEventParent, new() => Relay<T>().AddCallback(_ =>
    {
        if (!IsDestroyed)
            changeFlag(flagToSet);
    });
}
