namespace Talvane.Engine.UI;

/// <summary>Told when a press begins on the object (or a child that does not take it itself).</summary>
public interface IPointerDownHandler
{
    /// <summary>A press began on the object.</summary>
    void OnPointerDown(PointerEventData e);
}
