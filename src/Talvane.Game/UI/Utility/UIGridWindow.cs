using System.Numerics;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A window of cards in a grid (the pets, the rune skills): every record of its kind in the window's order, one card
/// made per record and kept for the next sort, sorted again whenever what the order depends on changes. The close
/// button (<c>cancelBtn</c>) and the shade (<c>backBtn</c>) close it; <c>shopBtn</c> opens the kind's draw.
/// </summary>
public abstract class UIGridWindow<TRecord, TCard> : UIBase where TCard : Component
{
    public ScrollRect infiniteScroll = null!;
    public Button cancelBtn = null!;
    public Button backBtn = null!;
    public Button shopBtn = null!;

    CompositeDisposable? _disposables;
    readonly List<TCard> _cards = new();

    public TRecord[] Records { get; private set; } = [];

    /// <summary>The cards shown, in list order.</summary>
    protected IReadOnlyList<TCard> Cards => _cards;

    /// <summary>The resource path of one card.</summary>
    protected abstract string CardPath { get; }

    /// <summary>The records in the window's order.</summary>
    protected abstract TRecord[] Sort(TRecord[] records);

    /// <summary>Shows a record on a card.</summary>
    protected abstract void Bind(TCard card, TRecord record);

    /// <summary>Subscribes to what the order depends on; each change calls <see cref="SortAndShow"/>.</summary>
    protected abstract void Watch(CompositeDisposable subscriptions);

    /// <summary>Opens the window over the records; the shop button runs <paramref name="shop"/>.</summary>
    protected void ShowGrid(IEnumerable<TRecord> records, Action shop)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Show();
        ListWindowParts.Bind(cancelBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(shopBtn, shop);
        Records = records.ToArray();
        SortAndShow();
        Watch(_disposables);
    }

    /// <summary>Orders the records and binds the cards to them, making the cards that are still missing.</summary>
    public void SortAndShow()
    {
        Records = Sort(Records);
        var parent = infiniteScroll.Content!;
        for (int i = _cards.Count; i < Records.Length; i++)
        {
            if (World.Resources.Instantiate<TCard>(CardPath, parent) is not { } card) return;
            _cards.Add(card);
        }
        for (int i = 0; i < Records.Length; i++) Bind(_cards[i], Records[i]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    const float Gap = 12, Side = 24, ButtonBar = 84;

    /// <summary>
    /// The window's layout: a titled box (wide in landscape, tall in portrait), the scrolling grid of
    /// <paramref name="cardSize"/> cards under a content node named <paramref name="contentName"/>, and the shop
    /// button at the bottom, <paramref name="shopX"/> from the centre.
    /// </summary>
    protected static (T Window, RectTransform Box) BuildGrid<T>(World world, string titleKey, Vector2 cardSize,
        string contentName, float shopX) where T : UIGridWindow<TRecord, TCard>, new()
    {
        Vector2 size = ListWindowParts.BoxSize(world, new Vector2(1040, 660), new Vector2(680, 1120));
        var (root, box) = ListWindowParts.Window(world, typeof(T).Name, titleKey, size, out var close, out var back);
        close.GameObject.Name = nameof(cancelBtn);
        var window = root.AddComponent<T>();
        window.scaleTarget = box;
        window.cancelBtn = close;
        window.backBtn = back;

        var at = box.Child(nameof(infiniteScroll)).Stretch(new Padding(Side, ListWindowParts.TitleHeight + 6, Side, ButtonBar + 10));
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Horizontal = false;
        var content = at.Child(contentName).StretchTop(0);
        var grid = content.Add<GridLayoutGroup>();
        float width = size.X - 2 * Side;
        grid.Columns = Math.Max(1, (int)((width + Gap) / (cardSize.X + Gap)));
        grid.CellSize = cardSize;
        grid.Spacing = new Vector2(Gap, Gap);
        grid.ChildAlignment = Alignment.Top;
        grid.FitHeight = true;
        scroll.Content = content;
        window.infiniteScroll = scroll;

        window.shopBtn = ListWindowParts.Button(
            box.Child(nameof(shopBtn)).Anchor(Alignment.Bottom, new Vector2(shopX, -20), new Vector2(230, 60)), "Common/Gacha");
        return (window, box);
    }
}
