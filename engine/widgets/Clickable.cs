namespace QZEngine;

/// <summary>A control that does one thing, on a left click or on Enter or Space.</summary>
public abstract class Clickable : Control, IPointerClickHandler
{
    /// <summary>Raised after a click has done its work; never for a value that code has set.</summary>
    public event Action? Clicked;

    /// <summary>Does what a click would do, unless the control is switched off.</summary>
    public void Click()
    {
        if (!IsUsable)
            return;

        Activate();
        Clicked?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            Click();
    }

    internal override void OnKey(KeyStroke stroke)
    {
        // A held key repeats, and a popup may have opened over the control since it got the focus.
        if (stroke.Key is Key.Enter or Key.KeypadEnter or Key.Space && Input.WasPressed(stroke.Key)
            && ShowsFocus && Stage.Focus.CanReach(SceneObject))
            Click();
    }

    private protected abstract void Activate();
}
