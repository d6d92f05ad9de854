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

    Graphic? _target;

    /// <summary>The graphic tinted for the states; the first graphic on the widget's own node unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target.IsAlive() ? _target : GameObject.GetComponent<Graphic>();
        set
        {
            _target = value;
            UpdateTint();
        }
    }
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
        var g = TargetGraphic;
        if (g == null) return;
        g.StateTint = !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}
