using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching <see cref="FillRect"/>
/// and moving <see cref="HandleRect"/> from left to right. <see cref="OnValueChanged"/> fires on every change,
/// from code too. The player sets it by pressing or dragging along the slider.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1, _value;
    private bool _whole;

    /// <summary>The node stretched from the left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>The node moved to the value.</summary>
    public RectTransform? HandleRect { get; set; }
    /// <summary>Raised with the new value on every change, from a press, a drag or code.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value at the left end.</summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    /// <summary>The value at the right end.</summary>
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, true); } }

    /// <summary>The value; setting it clamps and rounds it and tells <see cref="OnValueChanged"/> when it changed.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a share of the range (0 at the left end, 1 at the right).</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0, 1);
    }

    /// <summary>Sets the value without telling <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_whole) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(n, 1);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(n, 0);
            HandleRect.AnchorMax = new Vector2(n, 1);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <inheritdoc/>
    protected override void Start() => UpdateVisuals();

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractableInHierarchy()) SetFrom(e.Position);
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e) { }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e)
    {
        if (IsInteractableInHierarchy()) SetFrom(e.Position);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData e) { }

    private void SetFrom(Vector2 screen)
    {
        if (!RectTransform.ScreenToLocal(screen, out var local) || RectTransform.Width <= 0) return;
        NormalizedValue = local.X / RectTransform.Width;
    }
}
