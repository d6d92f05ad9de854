/*
 * Lists the mileage steps under a running total. Build assembles the window and hands its parts to
 * the component; Initialize then pauses the game, binds the buttons, fills the recycled list and
 * subscribes to the total. Each row gets its step through UIMileageScrollData and follows account
 * changes by itself, so this window only keeps the total label up to date. The subscription lives
 * from Initialize until OnDisable.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The mileage steps: the account's total mileage (store purchases add to it; it is never spent) and each step's
/// reward, claimed once the total reaches it. The shop button opens the shop over it. It pauses the game while open.
/// </summary>
public sealed class UIMileage : UIBase
{
    public const string Path = "UI/Mileage/UI_Mileage_";

    public RecycledListView infiniteScroll = null!;
    public ScrollRect scrollRect = null!;
    public Label mileageText = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button shopBtn = null!;

    CompositeDisposable? _disposables;

    public void Initialize()
    {
        // A second Initialize without a disable in between would otherwise leave two subscriptions
        // writing the same label.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        PauseGame();
        Show();
        // Old listeners go first, so after a repeated Initialize one tap still runs its action
        // once.
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        shopBtn.OnClick.RemoveAllListeners();
        shopBtn.OnClick.AddListener(() => UIManager.Instance.OpenShop(ShopType.Package, null));

        var steps = new List<object>();
        // The steps are numbered from 1 and the last is included: with 3 rows GetMileage is asked
        // for 1, 2 and 3. The window's own scroll rect travels with each step so that the row can
        // link its reward strip to it.
        for (int i = 1; i <= BGManager.BGMileageList.Count; i++) steps.Add(new UIMileageScrollData(BGManager.Instance.GetMileage(i), scrollRect));
        infiniteScroll.Clear();
        infiniteScroll.Insert(steps);
        infiniteScroll.RefreshVisible();
        // The text is looked up inside the callback, so each new total is formatted in the
        // language current at that moment.
        _disposables.Add(DBManager.Instance.DBMileageManager.TotalMileageNotifier.Subscribe(total =>
            mileageText.Text = Localizer.Format(Localizer.Current.Tr("Mileage/Mileage"), total)));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = ShopParts.Window(world, nameof(UIMileage), "Common/Mileage");
        var total = ShopParts.Text(box.Child(nameof(mileageText)).StretchTop(40, 70, 20, 220), null, 28, "", Alignment.Left);
        total.Color = TitleWindowParts.AccentColor;
        var shop = ShopParts.Button(box.Child(nameof(shopBtn)).Anchor(Alignment.TopRight, new Vector2(-20, 66), new Vector2(180, 48)), "Common/Shop");

        // The list starts at 128, below the total (70 to 110) and the shop button (66 to 114).
        var view = box.Child(nameof(scrollRect)).Stretch(new Padding(20, 128, 20, 20));
        view.Add<RectMask>();
        var scroll = view.Add<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = view.Child("Content").StretchTop(0);
        var list = view.Add<RecycledListView>();
        // The cell height must stay the height the row lays itself out for; with the spacing, rows
        // start 150 + 10 = 160 apart.
        list.CellSize = new Vector2(0, UIMileageList.Height);
        list.Spacing = new Vector2(0, 10);
        list.CreateView = parent => UIMileageList.Build(parent);

        var window = root.GameObject.AddComponent<UIMileage>();
        window.scaleTarget = box;
        window.infiniteScroll = list;
        window.scrollRect = scroll;
        window.mileageText = total;
        window.closeBtn = close;
        window.backBtn = back;
        window.shopBtn = shop;
        return root.GameObject;
    }
}
