namespace Talvane.Engine.UI;

/// <summary>Told when a press begins and ends over the object without turning into a drag.</summary>
public interface IPointerClickHandler
{
    /// <summary>The press ended over the object without becoming a drag.</summary>
    void OnPointerClick(PointerEventData e);
}
