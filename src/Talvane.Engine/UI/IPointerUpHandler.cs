namespace Talvane.Engine.UI;

/// <summary>Told when a press that began on the object ends, wherever the pointer is (the press is captured).</summary>
public interface IPointerUpHandler
{
    /// <summary>The press that began on the object ended.</summary>
    void OnPointerUp(PointerEventData e);
}
