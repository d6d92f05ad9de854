namespace Talvane.Engine.UI;

/// <summary>Takes the pointer's movement once a press has moved past the drag threshold.</summary>
public interface IDragHandler
{
    /// <summary>
    /// Asked when a press turns into a drag: false passes the drag on to the next drag handler up the tree (a list
    /// that scrolls only up and down lets a sideways drag go to the strip or page around it).
    /// </summary>
    bool TakesDrag(PointerEventData e) => true;

    void OnBeginDrag(PointerEventData e);
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e);
}
