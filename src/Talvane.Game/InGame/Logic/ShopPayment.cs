using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.InGame.Logic;

/// <summary>
/// Delivers what one bought shop row gives, once its price is settled: records the purchase, pays the row's
/// in-game cost, grants and shows the reward, adds the mileage the reward carried, then runs the row's special
/// action (adverts off, the daily package, ten skill2 draws, a costume, an experience or drop boost). Made new for
/// each delivery by the store's purchase completion and by the limited-package window. Main thread only.
/// </summary>
public sealed class ShopPayment
{
    public const int DailyPackageDays = 30;
    public const int BoostPercent = 100;
    public const int SkillDraws = 10;

    /// <summary>The message of a row that has reached its purchase limit, or a package already bought.</summary>
    public const string SoldOutKey = "SoldOut";

    /// <summary>
    /// Whether the row can no longer be bought: a package offered from the HUD that was bought, or a row whose
    /// purchases since its limit's last reset have reached the limit.
    /// </summary>
    public static bool IsSoldOut(BGShop row) => WouldPassLimit(row, 1);

    /// <summary>Whether buying the row <paramref name="times"/> more would go past its limit (a package sells once).</summary>
    public static bool WouldPassLimit(BGShop row, int times)
    {
        DBManager db = DBManager.Instance;
        if (row.HUDPop) return db.DBLimitedPackageManager.GetData(row.Id) is { Buy: true };
        if (row.Limited == 0) return false;
        return (long)(db.DBShopManager.GetData(row.Id)?.LimitedCount ?? 0) + times > row.Limited;
    }

    /// <summary>
    /// Buys a row paid with items <paramref name="times"/> over: refused with "SoldOut" past its limit, then
    /// "NotEnough_Item", "Max_Inventory" or "Max_Item" (the first that applies; nothing changes). Otherwise counts the
    /// purchase (rows with a limit, and costumes, whose record is their ownership), pays, grants, adds the mileage the
    /// reward carried and wears a bought costume, all in one commit; then shows the reward and plays its sound.
    /// </summary>
    /// <exception cref="InvalidOperationException">No character is in the game; nothing was changed.</exception>
    /// <exception cref="ContentException">A costume action names a row the costume table lacks; nothing was changed.</exception>
    /// <returns>False when the purchase was refused.</returns>
    public bool Buy(BGShop row, int times)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        DBManager db = DBManager.Instance;
        IProgressFeedback? feedback = db.Feedback;
        DBCharacterManager character = Character(db);
        DBItemManager items = character.DBItemManager;
        BGManager bg = BGManager.Instance;
        string? refusal =
            WouldPassLimit(row, times) ? SoldOutKey
            : !items.HasConsume(row.ConsumeId, times) ? Gacha.NotEnoughItemKey
            : !items.HasRoomFor(bg.GetRewardPreview(row.RewardId, times)) ? "Max_Inventory"
            : items.AnyWouldExceedMax(bg.GetRewardList(row.RewardId), times) ? "Max_Item"
            : null;
        if (refusal is not null)
        {
            feedback?.ShowAlertMessage(refusal);
            return false;
        }
        int costumeId = row.Action is >= ShopActionType.Costume_0 and <= ShopActionType.Costume_5 ? CostumeOf(row.Action) : 0;

        List<(BGItem Item, DBItem Record)> rewards;
        using (DBStore.Batch())
        {
            if (row.Limited != 0 || row.HUDPop || row.ShopType == ShopType.Costume) Record(db, row, times);
            bg.PayConsume(row.ConsumeId, null, times);
            rewards = bg.GiveReward(row.RewardId, times);
            AddMileage(db, rewards);
            if (costumeId != 0)
            {
                character.DBCostumeManager.SetEquipped(costumeId);
                character.DBCostumeManager.Save();
            }
        }
        if (rewards.Count > 0) feedback?.ShowAlertSlot(Gacha.SuccessKey, rewards);
        else feedback?.ShowAlertMessage(Gacha.SuccessKey);
        feedback?.PlaySound(SFXType.Reward);
        return true;
    }

    /// <summary>
    /// Delivers the row. Room in the inventory and stack limits are the caller's checks; a package already bought,
    /// or a row at its purchase limit, is refused with "SoldOut" (so a second delivery of a once-only package pays
    /// nothing), and a row whose in-game cost cannot be paid with "NotEnough_Item", before anything changes. Every
    /// save of the delivery commits together.
    /// </summary>
    /// <exception cref="InvalidOperationException">No character is in the game; nothing was changed.</exception>
    /// <exception cref="ContentException">A costume action names a row the costume table lacks; nothing was changed.</exception>
    /// <returns>False when the delivery was refused.</returns>
    public bool Pay(BGShop row)
    {
        ArgumentNullException.ThrowIfNull(row);
        DBManager db = DBManager.Instance;
        IProgressFeedback? feedback = db.Feedback;

        // What the delivery needs is checked before anything is recorded: a content error, or a delivery that
        // arrives while no character is in the game (a store purchase completing at start-up), changes nothing
        // and propagates, so the store can deliver it again later.
        DBCharacterManager character = Character(db);
        if (BGManager.Instance.GetRewardList(row.RewardId).Exists(static r => r.ItemId == BGManager.ExpItemId)
            && BGManager.Instance.Experience is null)
            throw new InvalidOperationException("experience can only be granted while a character is in the game");
        int costumeId = row.Action is >= ShopActionType.Costume_0 and <= ShopActionType.Costume_5 ? CostumeOf(row.Action) : 0;
        if (IsSoldOut(row))
        {
            feedback?.ShowAlertMessage(SoldOutKey);
            return false;
        }
        if (row.ConsumeId != 0 && !character.DBItemManager.HasConsume(row.ConsumeId, 1))
        {
            feedback?.ShowAlertMessage(Gacha.NotEnoughItemKey);
            return false;
        }

        using (DBStore.Batch())
        {
            Record(db, row, 1);

            if (row.ConsumeId != 0) BGManager.Instance.PayConsume(row.ConsumeId, null, 1);

            List<(BGItem Item, DBItem Record)> rewards = BGManager.Instance.GiveReward(row.RewardId, 1);
            // a draw bought with the row shows its results once the reward window has closed
            DeferredResults? deferred = null;
            if (rewards.Count > 0 && row.Action == ShopActionType.Skill_2 && feedback is ILogicFeedback windows)
            {
                deferred = new DeferredResults();
                windows.ShowAlertSlot(Gacha.SuccessKey, rewards, deferred.RewardClosed);
            }
            else if (rewards.Count > 0)
            {
                feedback?.ShowAlertSlot(Gacha.SuccessKey, rewards);
            }
            feedback?.PlaySound(SFXType.Reward);

            AddMileage(db, rewards);

            switch (row.Action)
            {
                case ShopActionType.RemoveAd:
                    db.DBAdsManager.SetAdBuy();
                    db.DBAdsManager.Save();
                    (feedback as ILogicFeedback)?.HideBanner();
                    break;
                case ShopActionType.DailyPackage:
                    db.DBShopManager.AddDailyCount(DailyPackageDays);
                    db.DBShopManager.SetDailyCheck(false);
                    db.DBShopManager.Save();
                    break;
                case ShopActionType.Skill_2:
                    if (deferred is null) Gacha.DrawSkill2(db.DBSkill2Manager, SkillDraws);
                    else if (Gacha.Grant(db.DBSkill2Manager, SkillDraws, Gacha.Skill2) is { } results) deferred.Drawn(results);
                    break;
                case ShopActionType.Costume_0 or ShopActionType.Costume_1 or ShopActionType.Costume_2
                    or ShopActionType.Costume_3 or ShopActionType.Costume_4 or ShopActionType.Costume_5:
                    character.DBCostumeManager.SetEquipped(costumeId);
                    character.DBCostumeManager.Save();
                    break;
                case ShopActionType.Exp2:
                    db.DBShopManager.AddExpBoost(BoostPercent);
                    db.DBShopManager.Save();
                    break;
                case ShopActionType.Drop2:
                    db.DBShopManager.AddDropBoost(BoostPercent);
                    db.DBShopManager.Save();
                    break;
            }
        }
        return true;
    }

    // a package is marked bought in the package record, any other row counted in the shop record
    private static void Record(DBManager db, BGShop row, int times)
    {
        if (row.HUDPop)
        {
            db.DBLimitedPackageManager.RecordPurchase(row.Id);
            db.DBLimitedPackageManager.Save();
            return;
        }
        db.DBShopManager.RecordPurchase(row.Id, row.ShopLimitedType, times);
        db.DBShopManager.Save();
    }

    // the granted quantity of the mileage item adds to the account's total
    private static void AddMileage(DBManager db, List<(BGItem Item, DBItem Record)> rewards)
    {
        int mileage = 0;
        int mileageId = BGManager.GameConst.MileageId;
        foreach ((BGItem _, DBItem record) in rewards)
        {
            if (record.Id != mileageId) continue;
            mileage = record.Count;
            break;
        }
        db.DBMileageManager.AddMileage(mileage);
        db.DBMileageManager.Save();
    }

    // Costume_0 .. Costume_5 give the costume of that row of the costume table, in table order.
    private static int CostumeOf(ShopActionType action)
    {
        int k = action - ShopActionType.Costume_0;
        IReadOnlyList<BGCostume> costumes = BGManager.BGCostumeList;
        if (k >= costumes.Count)
            throw new ContentException($"content: shop action {action} names costume row {k}, but table Costume has {costumes.Count} rows");
        return costumes[k].Id;
    }

    // a slot without a loaded character (none created, or deleted) would take the reward without saving it
    private static DBCharacterManager Character(DBManager db) =>
        db.CurrentCharacter is { IsLoaded: true } character
            ? character
            : throw new InvalidOperationException("no character is being played");

    // The results of a draw wait for the reward window to close (whichever of the two happens first).
    private sealed class DeferredResults
    {
        private List<(int Id, int Count, bool IsItem)>? results;
        private bool closed;

        public void RewardClosed()
        {
            closed = true;
            Show();
        }

        public void Drawn(List<(int Id, int Count, bool IsItem)> drawn)
        {
            results = drawn;
            Show();
        }

        private void Show()
        {
            if (!closed || results is null) return;
            List<(int Id, int Count, bool IsItem)> shown = results;
            results = null;
            Gacha.ShowResults(GachaType.Skill, shown);
        }
    }
}
