namespace Talvane.Engine.UI;

/// <summary>Calls <see cref="OnClick"/> when tapped (pressed and released over it without a drag) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractableInHierarchy()) OnClick.Invoke();
    }
}
