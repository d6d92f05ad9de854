using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Com.Talvane.Core.InGame.Simulation.Utility;

namespace Com.Talvane.Core.UI;

/// <summary>An item's icon with the quantity owned, live: the HUD's currency row, the skill and storage windows.</summary>
public sealed class UICurrency : Component
{
    CompositeDisposable? _disposables;
    // the count of the record the latest list holds; renewed with each list, so a session of pick-ups never piles
    // up subscriptions to records of earlier lists
    SerialDisposable? _count;

    public Image Icon { get; private set; } = null!;
    public Label QuantityText { get; private set; } = null!;

    /// <summary>Shows the item from the current character's inventory.</summary>
    public void Initialize(int itemId)
    {
        DBItemManager items = DBManager.Instance.CurrentCharacter?.DBItemManager
            ?? throw new InvalidOperationException("no character is loaded");
        Show(itemId, items.ItemListNotifier, () => items.GetData(itemId));
    }

    /// <summary>Shows the item from the account storage.</summary>
    public void InitializeStorage(int itemId)
    {
        DBStorageManager storage = DBManager.Instance.DBStorageManager;
        Show(itemId, storage.ItemListNotifier, () => storage.GetData(itemId));
    }

    void Show(int itemId, Observable<List<DBItem>> lists, Func<DBItem?> record)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        _count = new SerialDisposable();
        _disposables.Add(_count);
        Icon.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(itemId).UIItemImg);
        _disposables.Add(lists.Subscribe(_ =>
        {
            if (record() is { } r)
                _count.Disposable = r.CountNotifier.Subscribe(c => QuantityText.Text = c.ToString("N0", CultureInfo.InvariantCulture));
            else
            {
                _count.Disposable = null;
                QuantityText.Text = "0";
            }
        }));
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    protected override void OnDestroy() => OnDisable();

    public static UICurrency Build(World world, Transform? parent = null)
    {
        var root = UINode.Create(world, nameof(UICurrency), parent);
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(180, 40));
        var icon = root.Child("Icon").StretchLeft(40).Add<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var text = root.Child("Quantity").Stretch(new Padding(46, 0, 4, 0)).Add<Label>();
        text.FontSize = 24;
        text.Alignment = Alignment.Left;
        text.Wrap = false;
        text.Color = Color.White;
        text.OutlineColor = new Color(0, 0, 0, 0.85f);
        text.OutlineWidth = 2;
        NumberFont.Use(text, 2);
        var currency = root.GameObject.AddComponent<UICurrency>();
        currency.Icon = icon;
        currency.QuantityText = text;
        return currency;
    }
}
