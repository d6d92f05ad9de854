using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// Base of the widgets the player presses. While not <see cref="Interactable"/> (or under a canvas group that is not)
/// it ignores the pointer but still blocks it. It tints its <see cref="TargetGraphic"/> through the graphic's state
/// tint, so a colour the game sets on the graphic is kept.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;

    private Graphic? _target;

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
    /// <summary>The tint of the target graphic while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1);
    /// <summary>The tint of the target graphic while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    /// <summary>Whether the widget takes taps and drags; a widget that does not shows <see cref="DisabledTint"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            UpdateTint();
        }
    }

    /// <summary>Whether a press on the widget is under way.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The widget's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractableInHierarchy()
    {
        if (!_interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsPressed = false;
        UpdateTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractableInHierarchy()) return;
        IsPressed = true;
        UpdateTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        UpdateTint();
    }

    /// <summary>Tints the target graphic for the widget's state.</summary>
    protected void UpdateTint()
    {
        var g = TargetGraphic;
        if (g == null) return;
        g.StateTint = !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}
