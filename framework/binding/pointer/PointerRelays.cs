namespace QZFramework;

/// <summary>Relays presses.</summary>
public sealed class InternalPointerDown : InternalPointerEventParent, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer) => CallCallbacks(pointer);
}

/// <summary>Relays releases. Objects on the board get none.</summary>
public sealed class InternalPointerUp : InternalPointerEventParent, IPointerUpHandler
{
    public void OnPointerUp(PointerEvent pointer) => CallCallbacks(pointer);
}

/// <summary>Relays clicks, which then no longer count as clicks on the scene.</summary>
public sealed class InternalPointerClick : InternalPointerEventParent, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        CallCallbacks(pointer);
        GameHelper.mouseInfo.ConsumeClick();
    }
}

/// <summary>Relays the pointer's arrival.</summary>
public sealed class InternalPointerEnter : InternalPointerEventParent, IPointerEnterHandler
{
    /// <summary>Cleared by the exit relay of the same object.</summary>
    public bool isPointerOver { get; internal set; }

    public void OnPointerEnter(PointerEvent? pointer)
    {
        isPointerOver = true;
        CallCallbacks(pointer);
    }
}

/// <summary>Relays the pointer's leaving. Hiding a hovered object counts as that, so no hover is ever left behind.</summary>
public sealed class InternalPointerExit : InternalPointerEventParent, IPointerExitHandler
{
    public event Action? callOnDisable;

    public void OnPointerExit(PointerEvent? pointer)
    {
        SceneObject.Get<InternalPointerEnter>()?.isPointerOver = false;
        CallCallbacks(pointer);
    }

    protected override void OnDisable()
    {
        if (SceneObject.Get<InternalPointerEnter>() is { isPointerOver: true })
            OnPointerExit(null);
        callOnDisable?.Invoke();
    }
}
