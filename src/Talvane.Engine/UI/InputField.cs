using System.Numerics;
using Talvane.Engine.Input;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// A single-line text input. A tap focuses it; typed text goes in at the caret (committed text from the system's
/// text input, so finished Hangul syllables arrive whole), limited to <see cref="CharacterLimit"/> and
/// <see cref="ContentType"/>. Backspace, Delete, the arrows, Home and End edit; Enter or a tap elsewhere ends the
/// edit. It shows its text in <see cref="TextComponent"/> and, while empty, <see cref="Placeholder"/>.
/// </summary>
/// <remarks>The system's text input hands over committed characters only: a Hangul syllable being composed shows once it is finished.</remarks>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private readonly TextInputModel _model = new();
    private RectTransform? _caret;
    private Image? _caretImage;
    private double _focusTime;

    /// <summary>A field with no text; the player edits it once it has the keyboard.</summary>
    public InputField()
    {
        _model.Changed += t =>
        {
            Refresh();
            OnValueChanged.Invoke(t);
        };
    }

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }
    /// <summary>The label shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }
    /// <summary>The colour of the blinking caret.</summary>
    public Color CaretColor { get; set; } = Color.White;

    /// <summary>Most UTF-16 units the text may hold; 0 = no limit.</summary>
    public int CharacterLimit
    {
        get => _model.CharacterLimit;
        set => _model.CharacterLimit = Math.Max(0, value);
    }

    /// <summary>Which characters the field takes (digits only, any text, ...).</summary>
    public ContentType ContentType
    {
        get => _model.ContentType;
        set => _model.ContentType = value;
    }

    /// <summary>Raised with the new text on every change, from typing and from code.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends (Enter, a tap elsewhere, or <see cref="DeactivateInputField"/>).</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text; setting it from code applies the limit and content type and tells the listeners when it changed.</summary>
    public string Text
    {
        get => _model.Text;
        set
        {
            string before = _model.Text;
            _model.Text = value ?? "";
            Refresh();
            if (_model.Text != before) OnValueChanged.Invoke(_model.Text);
        }
    }

    /// <summary>Sets the text without telling <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value)
    {
        _model.Text = value ?? "";
        Refresh();
    }

    /// <summary>Where the caret sits, in UTF-16 units from the start (clamped to the text).</summary>
    public int CaretPosition
    {
        get => _model.Caret;
        set => _model.Caret = value;
    }

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused => IsAlive(this) && IsActiveAndEnabled && UISystem.Of(World).Focused == this;

    /// <summary>Gives the field the keyboard (the caret goes to the end).</summary>
    public void ActivateInputField()
    {
        if (!IsInteractableInHierarchy()) return;
        var ui = UISystem.Of(World);
        if (ui.Focused == this) return;
        ui.Focused?.Deactivate();
        ui.Focused = this;
        _model.End();
        _focusTime = World.Time.UnscaledTime;
        Refresh();
    }

    /// <summary>Takes the keyboard from the field and tells <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField() => Deactivate();

    internal void Deactivate()
    {
        var ui = UISystem.Of(World);
        if (ui.Focused != this) return;
        ui.Focused = null;
        Refresh();
        OnEndEdit.Invoke(_model.Text);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractableInHierarchy()) ActivateInputField();
    }

    /// <inheritdoc/>
    protected override void Start() => Refresh();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (UISystem.Of(World).Focused == this) Deactivate();
    }

    internal void ProcessKeys(GameInput input)
    {
        if (!IsInteractableInHierarchy())
        {
            Deactivate();
            return;
        }
        bool moved = false;
        if (input.TypedText.Length > 0) _model.Type(input.TypedText);
        if (input.GetKeyDown(Key.Backspace)) _model.Backspace();
        if (input.GetKeyDown(Key.Delete)) _model.Delete();
        if (input.GetKeyDown(Key.Left)) { _model.MoveCaret(-1); moved = true; }
        if (input.GetKeyDown(Key.Right)) { _model.MoveCaret(1); moved = true; }
        if (input.GetKeyDown(Key.Home)) { _model.Home(); moved = true; }
        if (input.GetKeyDown(Key.End)) { _model.End(); moved = true; }
        if (moved) _focusTime = World.Time.UnscaledTime;
        if (input.GetKeyDown(Key.Enter)) Deactivate();
    }

    private void Refresh()
    {
        string text = _model.Text;
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Text = text;
        }
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        bool focused = IsFocused;
        if (!focused)
        {
            if (_caretImage != null) _caretImage.Enabled = false;
            return;
        }
        var label = TextComponent;
        if (label == null) return;
        if (_caret == null || !IsAlive(_caret))
        {
            _caret = UINode.Create(World, "Caret", label.Transform);
            _caretImage = _caret.Add<Image>();
            _caretImage.RaycastTarget = false;
        }
        // the caret blinks at 2 Hz and shows at once after each move
        bool on = ((World.Time.UnscaledTime - _focusTime) % 1.0) < 0.5;
        _caretImage!.Enabled = on;
        _caretImage.Color = CaretColor;
        float x = PrefixWidth(label, _model.Caret);
        float h = label.FontSize * 1.2f;
        var a = label.Alignment.Fraction();
        float full = PrefixWidth(label, _model.Length);
        float left = (label.RectTransform.Width - full) * a.X;
        float top = (label.RectTransform.Height - h) * a.Y;
        _caret.AnchorMin = _caret.AnchorMax = Vector2.Zero;
        _caret.Pivot = Vector2.Zero;
        _caret.AnchoredPosition = new Vector2(left + x, top);
        _caret.SizeDelta = new Vector2(2, h);
    }

    private float PrefixWidth(Label label, int units)
    {
        var m = UISystem.Of(World).Fonts;
        if (m == null) return 0;
        var s = _model.Text;
        float w = 0;
        for (int i = 0; i < units && i < s.Length; i++)
        {
            int cp = char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? char.ConvertToUtf32(s[i], s[++i]) : s[i];
            w += m.Advance(label.Font, label.FontSize, cp) + label.CharacterSpacing;
        }
        return w;
    }
}
