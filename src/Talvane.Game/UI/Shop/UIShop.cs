using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The shop: a tab per shop type and under it the rows of the selected type, each with its price and limit; buying
/// goes through the purchase, counter or confirmation window. It pauses the game while it is open.
/// </summary>
public sealed class UIShop : UIBase
{
    public const string Path = "UI/Shop/UI_Shop_";

    public ScrollRect scrollRect = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public UIShopTab tab = null!;
    public GameObject costumeAllEffectText = null!;

    CompositeDisposable? _disposables;
    readonly List<UIShopList> _rows = new();

    public ShopType Tab { get; private set; }
    public IReadOnlyList<ShopType>? Types { get; private set; }

    /// <summary>The rows made, one per shop row offered in the shop (every type; the tab shows one type).</summary>
    public IReadOnlyList<UIShopList> Rows => _rows;

    public void Initialize(ShopType tab, IReadOnlyList<ShopType> types)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Tab = tab;
        Types = types;
        PauseGame();
        Show();
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);

        this.tab.Initialize(tab, types);
        Place(this.tab.Lines);
        _disposables.Add(this.tab.ShopTypeNotifier.Subscribe(t =>
        {
            costumeAllEffectText.SetActive(t == ShopType.Costume);
            scrollRect.VerticalNormalizedPosition = 1;
        }));

        var parent = scrollRect.Content!;
        foreach (BGShop row in BGManager.BGShopList)
        {
            if (row.HUDPop) continue;
            var view = World.Resources.Instantiate<UIShopList>(UIShopList.Path, parent);
            if (view is null) continue;
            view.Initialize(row, this.tab, scrollRect);
            _rows.Add(view);
        }
    }

    const float TabTop = 70, EffectTop = 132, ListTop = 168, Side = 20;

    // the tab lines push the costume note and the list down
    void Place(int lines)
    {
        float extra = (lines - 1) * (UIShopTab.TabHeight + UIShopTab.Gap);
        ((RectTransform)tab.Transform).StretchTop(UIShopTab.TabHeight + extra, TabTop, Side, Side);
        ((RectTransform)costumeAllEffectText.Transform).StretchTop(30, EffectTop + extra, Side, Side);
        ((RectTransform)scrollRect.Transform).Stretch(new Padding(Side, ListTop + extra, Side, Side));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
        foreach (var row in _rows)
            if (row.IsAlive()) row.OnDispose();
    }

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = ShopParts.Window(world, nameof(UIShop), "Common/Shop");
        var strip = UIShopTab.Build(box.Child(nameof(tab)).StretchTop(UIShopTab.TabHeight, TabTop, Side, Side));
        var effect = ShopParts.Text(box.Child(nameof(costumeAllEffectText)).StretchTop(30, EffectTop, Side, Side), "Shop/CostumeAllEffect", 20);
        var list = ShopParts.VerticalList(box.Child(nameof(scrollRect)).Stretch(new Padding(Side, ListTop, Side, Side)), 10);

        var shop = root.GameObject.AddComponent<UIShop>();
        shop.scaleTarget = box;
        shop.scrollRect = list;
        shop.closeBtn = close;
        shop.backBtn = back;
        shop.tab = strip;
        shop.costumeAllEffectText = effect.GameObject;
        effect.GameObject.SetActive(false);
        return root.GameObject;
    }
}
