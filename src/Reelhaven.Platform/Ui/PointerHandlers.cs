namespace Reelhaven.Platform;

// Pointer handlers: a component implementing one receives the event when its object is the
// topmost one under the pointer, or when a child that is hit has no handler of that kind
// (events bubble up to the first parent that handles them).

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Sent to the object that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Press and release on the same object without dragging in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>At the press, before any drag: lets a scroll view stop gliding under the finger.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Every frame the pointer moves during a drag, with <see cref="PointerEventData.Delta"/>.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Mouse wheel over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

/// <summary>Sent when another press takes the focus away (text fields end their edit).</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}

/// <summary>A press on a world object's <see cref="BoxCollider2D"/> (coins, chests on the board).</summary>
public interface IMouseDownHandler
{
    void OnMouseDown();
}

/// <summary>Release over the same collider the press began on.</summary>
public interface IMouseUpAsButtonHandler
{
    void OnMouseUpAsButton();
}
