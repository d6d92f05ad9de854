namespace Talvane.Engine.UI;

/// <summary>Told when a press that began on the object ends, wherever the pointer is (the press is captured).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
