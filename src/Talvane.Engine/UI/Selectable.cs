using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// Base of the widgets the player presses. While not <see cref="Interactable"/> (or under a canvas group that is not)
/// it ignores the pointer but still blocks it. It tints its <see cref="TargetGraphic"/> through the graphic's state
/// tint, so a colour the game sets on the graphic is kept.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true;

    public Graphic? TargetGraphic { get; set; }
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            UpdateTint();
        }
    }

    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractableInHierarchy()
    {
        if (!_interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    protected override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected override void OnDisable()
    {
        IsPressed = false;
        UpdateTint();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractableInHierarchy()) return;
        IsPressed = true;
        UpdateTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        UpdateTint();
    }

    protected void UpdateTint()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.StateTint = !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}
