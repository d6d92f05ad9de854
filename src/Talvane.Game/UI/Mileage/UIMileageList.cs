/*
 * Draws one mileage step as a reusable row and lets the player claim it. Build creates the row;
 * the list feeds it through UpdateData, and Initialize replaces whatever step it showed before.
 * Subscriptions to the claim records and to the total both lead to Refresh, which works out the
 * row's state again from the account data. Claim only passes the step's id to the mileage manager
 * and leaves the redrawing to those subscriptions.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Shop;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One mileage step: the total it needs, its reward and the claim button, grey until the total reaches the step or
/// once it is claimed; a claimed step shows its clear panel.
/// </summary>
public sealed class UIMileageList : Component, IRecycledItemView
{
    public const float Height = 150;
    public static readonly Color Grey = new(0.4902f, 0.4902f, 0.4902f, 1);

    public RectTransform content = null!;
    public UISubScrollRect uISubScrollRect = null!;
    public Label nameText = null!;
    public Button rewardBtn = null!;
    public GameObject clearPanel = null!;

    CompositeDisposable? _disposables;

    public BGMileage? Mileage { get; private set; }

    public void UpdateData(object data)
    {
        // Data of another type, or null, is ignored and the row keeps its present step.
        if (data is UIMileageScrollData item) Initialize(item);
    }

    void Initialize(UIMileageScrollData data)
    {
        // A recycled row can move to another step without being disabled, so the earlier
        // subscriptions end here; otherwise each change would refresh it several times.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        BGMileage row = data.Mileage;
        Mileage = row;
        uISubScrollRect.MainScrollRect = data.ScrollRect;
        rewardBtn.OnClick.RemoveAllListeners();
        rewardBtn.OnClick.AddListener(Claim);
        nameText.Text = Localizer.Format(Localizer.Current.Tr("Mileage/Mileage"), row.Require);
        // The strip may still hold the reward slots of the step bound before; without this they
        // would stand beside the new ones.
        ShopParts.Clear(content);
        BGManager.Instance.ShowRewardSlots(row.RewardId, content, 1);
        DBMileageManager mileage = DBManager.Instance.DBMileageManager;
        _disposables.Add(mileage.MileageListNotifier.Subscribe(_ => Refresh()));
        _disposables.Add(mileage.TotalMileageNotifier.Subscribe(_ => Refresh()));
    }

    void Refresh()
    {
        if (Mileage is not { } row) return;
        DBMileageManager mileage = DBManager.Instance.DBMileageManager;
        DBMileage? record = mileage.GetData(row.Id);
        // No record counts as not claimed. With Require at 500, a total of 499 gives grey, 500
        // gives white, and 500 already claimed gives grey again. Only the colour changes: a grey
        // button still takes taps, so Claim is also called for steps that cannot be claimed.
        bool claimed = record is { Rewarded: true };
        ((Image)rewardBtn.TargetGraphic!).Color = mileage.TotalMileage < row.Require || claimed ? Grey : Color.White;
        clearPanel.SetActive(record is not null);
    }

    /// <summary>Claims the step: an unreached or claimed step does nothing; a reward that does not fit is refused.</summary>
    public void Claim()
    {
        if (Mileage is { } row) DBManager.Instance.DBMileageManager.Claim(row.Id);
    }

    /// <summary>
    /// A row that was disabled follows changes again only after its next UpdateData, since nothing
    /// else subscribes.
    /// </summary>
    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    public static UIMileageList Build(RectTransform parent)
    {
        var root = parent.Child(nameof(UIMileageList));
        root.Add<Image>().Color = ShopParts.RowColor;
        var name = ShopParts.Text(root.Child(nameof(nameText)).StretchTop(36, 10, 16, 220), null, 26, "", Alignment.Left);
        // The right inset of 220 keeps the strip clear of the claim button, which takes 180 + 20 =
        // 200 from that edge. The top inset of 46 is where the name ends (10 + 36).
        var strip = root.Child(nameof(uISubScrollRect)).Stretch(new Padding(16, 46, 220, 4));
        var (slots, sub) = ShopParts.RewardStrip(strip);
        var reward = ShopParts.Button(root.Child(nameof(rewardBtn)).StretchRight(180, 20, 45, 45), "Common/Claim");
        // The panel takes the same rectangle as the claim button, 150 - 45 - 45 = 60 high, so it
        // covers the button exactly.
        var clear = ShopParts.Cover(root.Child(nameof(clearPanel)).StretchRight(180, 20, 45, 45), "Common/Claimed");
        var row = root.GameObject.AddComponent<UIMileageList>();
        row.content = slots;
        row.uISubScrollRect = sub;
        row.nameText = name;
        row.rewardBtn = reward;
        row.clearPanel = clear;
        clear.SetActive(false);
        return row;
    }
}
