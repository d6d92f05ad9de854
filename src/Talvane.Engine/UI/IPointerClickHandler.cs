namespace Talvane.Engine.UI;

/// <summary>Told when a press begins and ends over the object without turning into a drag.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
