using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.Time;
using R3;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The HUD's package buttons under their anchor: the daily package's (shown while a day can be claimed) and one per
/// live offer. Offers appear and go on the package list's changes and on each network time: an offer is over once
/// bought, or once its time has run out.
/// </summary>
public sealed class UILimitedPackageSlots : Component
{
    CompositeDisposable? _disposables;
    readonly List<UILimitedPackageSlot> _slots = new();

    public UILimitedPackageSlotDaily? Daily { get; private set; }

    /// <summary>The offers' buttons, in the order the offers were made.</summary>
    public IReadOnlyList<UILimitedPackageSlot> Slots => _slots;

    public void Initialize()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        // the buttons stand in a row, unless the anchor lays them out its own way
        if (GameObject.GetComponent<LayoutGroup>() is null)
        {
            var row = GameObject.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 8;
            row.ChildAlignment = Alignment.Left;
        }
        DBManager db = DBManager.Instance;
        DBShopManager shop = db.DBShopManager;
        BGShop? daily = DailyPackageRow();
        Daily = daily is null ? null : World.Resources.Instantiate<UILimitedPackageSlotDaily>(UILimitedPackageSlotDaily.Path, Transform);
        if (Daily is not null)
        {
            Daily.Initialize(daily!);
            Daily.GameObject.SetActive(false);
            _disposables.Add(shop.DailyCheckNotifier.Subscribe(check => Daily.GameObject.SetActive(shop.DailyCount > 0 && !check)));
        }
        DBLimitedPackageManager packages = db.DBLimitedPackageManager;
        _disposables.Add(packages.PackageListNotifier.Subscribe(list =>
        {
            DateTime now = DBTime.ServerTime;
            if (DBTime.IsKnown(now)) Refresh(list, now);
        }));
        _disposables.Add(TimeServer.Instance.TimeSubject.Subscribe(now =>
        {
            if (!DBTime.IsKnown(now)) return;
            packages.StampPendingOffers(now);
            Refresh(packages.PackageList, now);
        }));
    }

    // The shipped content always names its daily package (the validator sees to it); a content without one offers none.
    BGShop? DailyPackageRow()
    {
        try
        {
            return BGManager.Instance.GetShop(BGManager.GameConstPackage.DailyPackageId);
        }
        catch (ContentException e)
        {
            World.Log.Warning("no daily package on the HUD: " + e.Message);
            return null;
        }
    }

    /// <summary>Removes the buttons of offers that are over and adds one for each live offer that has none.</summary>
    public void Refresh(IReadOnlyList<DBLimitedPackage> list, DateTime now)
    {
        foreach (DBLimitedPackage record in list)
        {
            BGShop? row = null;
            foreach (BGShop r in BGManager.BGShopList)
            {
                if (r.Id != record.Id) continue;
                row = r;
                break;
            }
            if (row is null) continue; // an offer of a row the content no longer has
            int at = _slots.FindIndex(s => s.Id == record.Id);
            if (IsOver(record, row, now))
            {
                if (at < 0) continue;
                _slots[at].GameObject.SetActive(false);
                _slots[at].GameObject.Destroy();
                _slots.RemoveAt(at);
            }
            else if (at < 0 && World.Resources.Instantiate<UILimitedPackageSlot>(UILimitedPackageSlot.Path, Transform) is { } slot)
            {
                slot.Initialize(row);
                _slots.Add(slot);
            }
        }
    }

    /// <summary>
    /// Bought, or a timed offer whose end is not after <paramref name="now"/>. An offer still waiting for its first
    /// network time has not started its time.
    /// </summary>
    public static bool IsOver(DBLimitedPackage record, BGShop row, DateTime now) =>
        record.Buy || (row.Time != 0 && DBTime.IsKnown(record.ShowTime) && record.ShowTime.AddMinutes(row.Time) <= now);

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }
}
