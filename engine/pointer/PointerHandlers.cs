namespace QZEngine;

/// <summary>
/// Told when the pointer comes over the object or anything below it. Code that relays a hover may pass no event.
/// </summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent? pointer);
}

/// <summary>Told when the pointer has left the object and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent? pointer);
}

/// <summary>
/// Told of a press. Like releases and clicks, it goes to the nearest object with a handler, from the one hit up.
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when the object's press ends, wherever the pointer is, or when a drag takes the press away.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when a button went down and came up over the object, with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Follows a drag with the left button. The nearest handler that accepts the drag's direction gets all of it.</summary>
public interface IDragHandler
{
    bool AcceptsDrag(Axis direction) => true;

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Offered the turns of the wheel, nearest handler first.</summary>
public interface IScrollHandler
{
    /// <returns>Whether the turn was used; if not, it is offered further up.</returns>
    bool OnScroll(PointerEvent pointer);
}

/// <summary>Told when the object gains or loses the keyboard focus.</summary>
public interface IFocusHandler
{
    void OnFocusGained();

    void OnFocusLost();
}
