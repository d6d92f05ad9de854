using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Define;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The shop's strip of tabs, one per shop type asked for that the shop table uses, in the order asked; the selected
/// type is published on <see cref="ShopTypeNotifier"/>. Tabs that do not fit on one line wrap onto more lines
/// (<see cref="Lines"/>), so every tab can be seen in either orientation.
/// </summary>
public sealed class UIShopTab : Component
{
    public const float TabWidth = 150;
    public const float TabHeight = 56;
    public const float Gap = 6;

    /// <summary>The tab buttons' bar.</summary>
    public TabBar content = null!;

    readonly List<ShopType> _tabTypes = new();

    /// <summary>The selected shop type; <see cref="ShopType.None"/> until the first tab is selected.</summary>
    public BehaviorSubject<ShopType> ShopTypeNotifier { get; private set; } = new(ShopType.None);

    public UIShopTab() => Own(ShopTypeNotifier);

    /// <summary>The lines the tabs take (1 when they fit on one, or while the strip has no width yet).</summary>
    public int Lines { get; private set; } = 1;

    /// <summary>The shop type of each tab, index for index.</summary>
    public IReadOnlyList<ShopType> TabTypes => _tabTypes;

    /// <summary>Builds the tabs and selects <paramref name="tab"/>, or the first tab when it is not among them.</summary>
    public void Initialize(ShopType tab, IReadOnlyList<ShopType> types)
    {
        ShopTypeNotifier.Dispose();
        ShopTypeNotifier = Own(new BehaviorSubject<ShopType>(ShopType.None));
        content.Clear();
        _tabTypes.Clear();
        content.OnSelect.RemoveAllListeners();
        content.SelectedColor = ConstColor.ParseColor(ConstColor.SelectedTabColor);
        List<ShopType> inUse = BGManager.Instance.GetShopTypes();
        int selected = 0;
        foreach (ShopType t in types)
        {
            if (t == ShopType.None || !inUse.Contains(t) || _tabTypes.Contains(t)) continue;
            // the button skin tinted: white leaves it as drawn, the selected tab's grey darkens it
            var tabNode = content.AddTab("tabBtn", "Shop/ShopType_" + t);
            if (tabNode.GameObject.GetComponent<Image>() is { } skin && UIArt.Sprite(UIArt.Button) is { } sprite)
            {
                skin.Sprite = sprite;
                skin.Type = ImageType.Sliced;
            }
            if (t == tab) selected = _tabTypes.Count;
            _tabTypes.Add(t);
        }
        Wrap();
        content.OnSelect.AddListener(i => ShopTypeNotifier.OnNext(_tabTypes[i]));
        if (_tabTypes.Count > 0) content.Select(selected);
    }

    // Over several lines the bar's own row gives way to a grid of equal tabs filling the strip's width.
    void Wrap()
    {
        float width = ((RectTransform)Transform).Width;
        int count = Math.Max(1, _tabTypes.Count);
        int perLine = width >= TabWidth ? (int)((width + Gap) / (TabWidth + Gap)) : count;
        Lines = (count + perLine - 1) / perLine;
        var row = content.GameObject.GetComponent<HorizontalLayoutGroup>();
        var grid = content.GameObject.GetComponent<GridLayoutGroup>();
        if (Lines == 1)
        {
            if (row != null) row.Enabled = true;
            if (grid != null) grid.Enabled = false;
            content.RectTransform.SetSize(new Vector2(count * (TabWidth + Gap), TabHeight));
            return;
        }
        if (row != null) row.Enabled = false;
        grid ??= content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Enabled = true;
        grid.Columns = perLine;
        grid.Spacing = new Vector2(Gap, Gap);
        grid.CellSize = new Vector2((width - Gap * (perLine - 1)) / perLine, TabHeight);
        content.RectTransform.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(width, Lines * (TabHeight + Gap) - Gap));
    }


    /// <summary>The strip over <paramref name="at"/>: a clipped sideways scroll holding the tab bar.</summary>
    public static UIShopTab Build(RectTransform at)
    {
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Vertical = false;
        var bar = at.Child(nameof(content));
        bar.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(TabWidth, TabHeight));
        var tabs = bar.GameObject.AddComponent<TabBar>();
        tabs.Spacing = Gap;
        scroll.Content = bar;
        var strip = at.GameObject.AddComponent<UIShopTab>();
        strip.content = tabs;
        return strip;
    }
}
