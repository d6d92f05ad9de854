using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// A row of tabs of which one is selected: a tap on a tab selects it and tells <see cref="OnSelect"/>. Each tab is a
/// node with an image (tinted <see cref="SelectedColor"/> or <see cref="NormalColor"/>), a button and a "Text" label;
/// the tabs share the bar's width. Tabs can be hidden (a feature switched off) without changing the others' indexes.
/// </summary>
/// <remarks>
/// A tap on the selected tab selects it again and tells the listeners again, as a list that reloads on a tap expects.
/// </remarks>
public sealed class TabBar : Component
{
    private readonly List<RectTransform> _tabs = new();
    private HorizontalLayoutGroup? _layout;

    /// <summary>The tint of the selected tab.</summary>
    public Color SelectedColor { get; set; } = new(0.267f, 0.267f, 0.267f, 1);
    /// <summary>The tint of the other tabs.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The selected tab's index, or -1 before any is selected.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>Raised with the tab's index when a tab is selected (again too).</summary>
    public UIEvent<int> OnSelect { get; } = new();

    /// <summary>The tabs, in order, hidden ones included.</summary>
    public IReadOnlyList<RectTransform> Tabs => _tabs;

    /// <summary>The bar's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Space between two tabs.</summary>
    public float Spacing
    {
        get => Layout.Spacing;
        set => Layout.Spacing = value;
    }

    private HorizontalLayoutGroup Layout
    {
        get
        {
            if (_layout == null)
            {
                _layout = GameObject.GetComponent<HorizontalLayoutGroup>() ?? GameObject.AddComponent<HorizontalLayoutGroup>();
                _layout.StretchChildren = true;
                _layout.FitHeight = false;
            }
            return _layout;
        }
    }

    /// <summary>
    /// Adds a tab named <paramref name="name"/> whose label shows the localised <paramref name="key"/> (or the literal
    /// <paramref name="text"/> when the key is null); returns its node, to which callers add a skin or an icon.
    /// </summary>
    public RectTransform AddTab(string name, string? key, string text = "", float fontSize = 22)
    {
        _ = Layout;
        int index = _tabs.Count;
        var tab = RectTransform.Child(name);
        tab.Add<LayoutElement>().FlexibleWidth = 1;
        var image = tab.Add<Image>();
        var button = tab.Add<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => Select(index));
        var label = tab.Child("Text").Stretch(new Padding(6, 2)).Add<Label>();
        if (key != null) label.Key = key;
        else label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = Alignment.Center;
        label.Wrap = false;
        _tabs.Add(tab);
        Paint();
        return tab;
    }

    /// <summary>The label of tab <paramref name="index"/>.</summary>
    public Label LabelOf(int index) => _tabs[index].Find("Text")!.GameObject.GetComponent<Label>()!;

    /// <summary>Shows or hides one tab; the others keep their indexes.</summary>
    public void SetTabVisible(int index, bool visible) => _tabs[index].GameObject.SetActive(visible);

    /// <summary>Selects a tab and tells the listeners.</summary>
    public void Select(int index)
    {
        SelectWithoutNotify(index);
        OnSelect.Invoke(index);
    }

    /// <summary>Marks a tab selected without telling the listeners (for the window's first draw).</summary>
    public void SelectWithoutNotify(int index)
    {
        if (index < 0 || index >= _tabs.Count) throw new ArgumentOutOfRangeException(nameof(index), index, "no such tab");
        Selected = index;
        Paint();
    }

    /// <summary>Removes every tab.</summary>
    public void Clear()
    {
        foreach (var tab in _tabs)
        {
            tab.GameObject.SetActive(false); // out of the layout at once; the object goes at the end of the frame
            tab.GameObject.Destroy();
        }
        _tabs.Clear();
        Selected = -1;
    }

    private void Paint()
    {
        for (int i = 0; i < _tabs.Count; i++)
            if (_tabs[i].GameObject.GetComponent<Image>() is { } image) image.Color = i == Selected ? SelectedColor : NormalColor;
    }
}
