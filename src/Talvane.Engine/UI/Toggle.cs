namespace Talvane.Engine.UI;

/// <summary>An on/off switch: a tap flips <see cref="IsOn"/>; <see cref="Checkmark"/> shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _on;

    public Graphic? Checkmark { get; set; }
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

    public void SetIsOnWithoutNotify(bool value)
    {
        _on = value;
        if (Checkmark != null) Checkmark.GameObject.SetActive(value);
    }

    protected override void Start() => SetIsOnWithoutNotify(_on);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractableInHierarchy()) IsOn = !IsOn;
    }
}
