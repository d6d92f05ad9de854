namespace Talvane.Engine.UI;

/// <summary>Calls <see cref="OnClick"/> when tapped (pressed and released over it without a drag) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised when a press that began on the button is released on it while it is interactable.</summary>
    public UIEvent OnClick { get; } = new();

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractableInHierarchy()) OnClick.Invoke();
    }
}
