namespace QZFramework;

/// <summary>Calls a method when the Return key is released while its object has the focus.</summary>
public sealed class OnEnter : MethodBinding
{
    protected override bool thisComponentReallyNeedsUpdateLoop => true;

    public void CallMethod() => Invoke();

    protected override void OnFrame()
    {
        base.OnFrame();
        if ((Input.WasReleased(Key.Enter) || Input.WasReleased(Key.KeypadEnter)) && Stage.Focus.Current == SceneObject)
            CallMethod();
    }
}
