namespace QZEngine;

/// <summary>How a control looks at the moment.</summary>
public enum ControlLook { Normal, Hovered, Pressed, Disabled }

/// <summary>
/// Something the player operates. It lights up under the pointer, darkens when pressed and greys when disabled.
/// </summary>
public abstract class Control : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IFocusHandler
{
    private bool hovered;
    private bool pressed;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateLook();
        }
    } = true;

    /// <summary>Whether the Tab key stops here.</summary>
    public bool TabStop { get; set; } = true;

    /// <summary>Whether the control shows its looks. A backdrop that closes a popup, for one, should not.</summary>
    public bool Reacts { get; set; } = true;

    /// <summary>An object to show while the keyboard has brought the focus here.</summary>
    public SceneObject? FocusMark { get; set; }

    public ControlLook Look { get; private set; }

    public bool IsUsable => IsLive && Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public bool HasFocus => IsLive && Stage.Focus.Current == SceneObject;

    internal virtual CursorShape Cursor => Reacts ? CursorShape.Hand : CursorShape.Arrow;

    /// <summary>What the look does to the colours of the object and of everything below it.</summary>
    internal virtual Tint Tint => (Reacts ? Look : ControlLook.Normal) switch
    {
        ControlLook.Hovered => new Tint(new Color(1.1f, 1.1f, 1.1f)),
        ControlLook.Pressed => new Tint(new Color(0.84f, 0.84f, 0.84f)),
        ControlLook.Disabled => new Tint(new Color(0.82f, 0.8f, 0.76f), Grey: 0.92f),
        _ => Tint.None,
    };

    private protected virtual bool ShowsFocus => HasFocus && Stage.Focus.IsShown;

    public void Focus() => Stage.Focus.Set(SceneObject);

    void IPointerEnterHandler.OnPointerEnter(PointerEvent? pointer) => Change(ref hovered, true);

    void IPointerExitHandler.OnPointerExit(PointerEvent? pointer) => Change(ref hovered, false);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left || !IsUsable)
            return;

        Change(ref pressed, true);
        OnPress(pointer);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) =>
        Change(ref pressed, pressed && pointer.Button != PointerButton.Left);

    void IFocusHandler.OnFocusGained() => OnFocusChanged();

    void IFocusHandler.OnFocusLost() => OnFocusChanged();

    /// <summary>A key or typed text, while the control has the focus.</summary>
    internal virtual void OnKey(KeyStroke stroke) { }

    private protected virtual void OnPress(PointerEvent pointer) { }

    private protected virtual void OnFocusChanged() => UpdateLook();

    protected override void OnEnable()
    {
        hovered = Stage.Pointer.Hovered?.IsWithin(SceneObject) == true;
        UpdateLook();
    }

    protected override void OnDisable()
    {
        (hovered, pressed) = (false, false);
        if (Stage.Focus.Current == SceneObject)
        {
            Stage.Focus.Set(null);
            OnFocusChanged();
        }

        Show(ControlLook.Normal);
    }

    private void Change(ref bool state, bool value)
    {
        state = value;
        UpdateLook();
    }

    private void UpdateLook()
    {
        if (!IsLive)
            return;

        FocusMark?.Active = ShowsFocus;
        Show(!Interactable ? ControlLook.Disabled
            : pressed && hovered ? ControlLook.Pressed
            : hovered || ShowsFocus ? ControlLook.Hovered
            : ControlLook.Normal);
    }

    private void Show(ControlLook look)
    {
        if (look == Look)
            return;

        Look = look;
        if (Reacts)
            Stage.Invalidate();
    }
}
