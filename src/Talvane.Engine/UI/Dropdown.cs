using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// A choice among text options. <see cref="CaptionText"/> shows the chosen one; a tap opens the list over everything
/// else (below the dropdown, or above it when there is no room), a tap on an option chooses it, a tap anywhere else
/// closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The sorting order of the open list's canvas: above every window.</summary>
    public const int ListSortingOrder = 30000;

    private readonly List<string> _options = new();
    private int _value;
    private Canvas? _list;

    /// <summary>The label that shows the chosen option's text.</summary>
    public Label? CaptionText { get; set; }
    /// <summary>The options, in the order shown.</summary>
    public IReadOnlyList<string> Options => _options;

    /// <summary>Raised with the new index when the choice changes, from a tap or from code.</summary>
    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>The height of one option in the open list.</summary>
    public float ItemHeight { get; set; } = 40;
    /// <summary>The open list's height at most; more options scroll.</summary>
    public float MaxListHeight { get; set; } = 320;
    /// <summary>The font of the options in the open list.</summary>
    public FontHandle Font { get; set; }
    /// <summary>The font size of the options in the open list.</summary>
    public float FontSize { get; set; } = 22;
    /// <summary>The open list's background colour.</summary>
    public Color ListColor { get; set; } = new(0.12f, 0.12f, 0.16f, 0.96f);
    /// <summary>The background colour of an option that is not chosen.</summary>
    public Color ItemColor { get; set; } = new(1, 1, 1, 0.06f);
    /// <summary>The background colour of the chosen option.</summary>
    public Color SelectedItemColor { get; set; } = new(0.35f, 0.55f, 0.9f, 0.6f);
    /// <summary>The colour of the options' text.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>The index of the chosen option (clamped to the options; 0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Whether the list of options is open.</summary>
    public bool IsExpanded => _list.IsAlive() && !_list!.IsDestroyPending;

    /// <summary>Chooses an option without telling <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, false);

    private void Set(int v, bool notify)
    {
        v = _options.Count == 0 ? 0 : Math.Clamp(v, 0, _options.Count - 1);
        bool changed = v != _value;
        _value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    /// <summary>Removes every option; the choice goes back to 0 without telling the listeners.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Adds options at the end of the list.</summary>
    public void AddOptions(IEnumerable<string> options)
    {
        foreach (var o in options) _options.Add(o ?? "");
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Text = _value < _options.Count ? _options[_value] : "";
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractableInHierarchy()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || _options.Count == 0) return;
        var ui = UISystem.Of(World);
        _list = UINode.CreateCanvas("Dropdown List", ListSortingOrder, World);
        var root = _list.RectTransform;
        ui.RebuildLayout();
        float k = _list.ScaleFactor <= 0 ? 1 : _list.ScaleFactor;

        // a tap anywhere outside the list closes it
        var blocker = root.Child("Blocker").Stretch();
        blocker.Add<Image>().Color = Color.Clear;
        blocker.Add<Button>().OnClick.AddListener(Hide);

        var own = RectTransform.ScreenRect;
        var at = new UIRect(own.X / k, own.Y / k, own.Width / k, own.Height / k);
        float height = MathF.Min(MaxListHeight, _options.Count * ItemHeight);
        float top = at.Bottom;
        if (top + height > root.Height && at.Y - height >= 0) top = at.Y - height;
        var panel = root.Child("Panel").Anchor(Alignment.TopLeft, new Vector2(at.X, top), new Vector2(at.Width, height));
        panel.Add<Image>().Color = ListColor;
        panel.Add<RectMask>();
        var scroll = panel.Add<ScrollRect>();
        scroll.Horizontal = false;
        var content = panel.Child("Content").StretchTop(0);
        var column = content.Add<VerticalLayoutGroup>();
        column.StretchChildren = true;
        column.FitHeight = true;
        scroll.Content = content;
        for (int i = 0; i < _options.Count; i++)
        {
            int index = i;
            var item = content.Child("Item " + i);
            item.SetSize(new Vector2(at.Width, ItemHeight));
            item.Add<Image>().Color = i == _value ? SelectedItemColor : ItemColor;
            item.Add<Button>().OnClick.AddListener(() =>
            {
                Value = index;
                Hide();
            });
            var text = item.Child("Text").Stretch(new Padding(12, 0));
            var label = text.Add<Label>();
            label.Text = _options[i];
            label.Font = Font;
            label.FontSize = FontSize;
            label.Color = TextColor;
            label.Wrap = false;
            label.Alignment = Alignment.Left;
        }
    }

    /// <summary>Closes the list, if open.</summary>
    public void Hide()
    {
        if (_list.IsAlive()) _list!.GameObject.Destroy();
        _list = null;
    }
}
