namespace Talvane.Engine.UI;

/// <summary>Takes the pointer's movement once a press has moved past the drag threshold.</summary>
public interface IDragHandler
{
    /// <summary>
    /// Asked when a press turns into a drag: false passes the drag on to the next drag handler up the tree (a list
    /// that scrolls only up and down lets a sideways drag go to the strip or page around it).
    /// </summary>
    bool TakesDrag(PointerEventData e) => true;

    /// <summary>The press became a drag: the pointer moved past the threshold (or at once, without one).</summary>
    void OnBeginDrag(PointerEventData e);
    /// <summary>The pointer moved while dragging; <see cref="PointerEventData.Delta"/> says how far.</summary>
    void OnDrag(PointerEventData e);
    /// <summary>The drag ended: the pointer was released, or the press was cancelled.</summary>
    void OnEndDrag(PointerEventData e);
}
