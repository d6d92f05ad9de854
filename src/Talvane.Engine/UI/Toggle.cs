namespace Talvane.Engine.UI;

/// <summary>An on/off switch: a tap flips <see cref="IsOn"/>; <see cref="Checkmark"/> shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _on;

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Checkmark { get; set; }
    /// <summary>Raised with the new state when it flips, from a tap or from code.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Setting it from code also tells the listeners when it changes; see <see cref="SetIsOnWithoutNotify"/>.</summary>
    public bool IsOn
    {
        get => _on;
        set
        {
            if (_on == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _on = value;
        if (Checkmark != null) Checkmark.GameObject.SetActive(value);
    }

    /// <inheritdoc/>
    protected override void Start() => SetIsOnWithoutNotify(_on);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractableInHierarchy()) IsOn = !IsOn;
    }
}
