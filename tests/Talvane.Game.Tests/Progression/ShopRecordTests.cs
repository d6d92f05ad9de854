/*
 * Checks the shop-side records: purchases with their limits, bonuses, timed packages, mileage,
 * advert views and the monster collection. The rows and their limits come from the small catalogue
 * of the game, and the network time is moved by hand through ServerTime or OnServerTime. Commit
 * counts show when a call writes to the store and when it must not. Notifiers replay their present
 * value on subscribing, which accounts for the first entry of each published list or count.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.InGame.Logic;
using R3;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Progression;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class ShopRecordTests : IDisposable
{
    private readonly ProgressGame game = new();

    public void Dispose() => game.Dispose();

    private DBShopManager Shop => game.Db.DBShopManager;

    private static BGShop Row(int id) => BGManager.Instance.GetShop(id);

    /// <summary>
    /// Records a purchase as done and saves it, with the limit kind taken from the catalogue row.
    /// It neither pays nor asks whether the row is sold out.
    /// </summary>
    private void Buy(int id)
    {
        Shop.RecordPurchase(id, Row(id).ShopLimitedType);
        Shop.Save();
    }

    [Fact]
    public void Limited_rows_sell_out_and_sell_again_after_the_reset_of_their_period()
    {
        Buy(ProgressGame.DayRow);
        Buy(ProgressGame.WeekRow);
        // The weekly row allows 2, so only the second purchase sells it out.
        Buy(ProgressGame.WeekRow);
        Buy(ProgressGame.OnceRow);
        Buy(4);
        Buy(4);
        Assert.Equal(2, Shop.GetData(ProgressGame.WeekRow)!.LimitedCount);
        Assert.All(new[] { ProgressGame.DayRow, ProgressGame.WeekRow, ProgressGame.OnceRow }, id => Assert.True(Shop.IsSoldOut(Row(id))));
        Assert.False(Shop.IsSoldOut(Row(4))); // no limit

        // Set so that the reset has something to clear: ResetDaily also takes the daily check
        // back.
        Shop.SetDailyCheck(true);
        Shop.ResetDaily();
        Assert.False(Shop.IsSoldOut(Row(ProgressGame.DayRow))); // the next day it sells again
        Assert.True(Shop.IsSoldOut(Row(ProgressGame.WeekRow)));
        Assert.False(Shop.DailyCheck);

        Shop.ResetWeekly();
        Assert.False(Shop.IsSoldOut(Row(ProgressGame.WeekRow)));
        Assert.True(Shop.IsSoldOut(Row(ProgressGame.OnceRow))); // a row limited for good never comes back

        DBShopManager after = game.Reboot().DBShopManager;
        // The resets remove the day and week records from the list instead of setting their counts
        // to 0. The other two rows stay in the order of their purchase.
        Assert.Equal([ProgressGame.OnceRow, 4], after.ShopList.Select(s => s.Id));
        Assert.False(after.DailyCheck);
    }

    [Fact]
    public void The_bought_bonuses_and_the_daily_package_days_add_up()
    {
        var checks = new List<bool>();
        using IDisposable _ = Shop.DailyCheckNotifier.Subscribe(checks.Add);
        Shop.AddDailyCount(ShopPayment.DailyPackageDays);
        // One day of the package is used up: 30 less 1 leaves 29. The boosts add up as
        // percentages, so two drop boosts of 100 make 200.
        Shop.AddDailyCount(-1);
        Shop.SetDailyCheck(true);
        Shop.AddExpBoost(ShopPayment.BoostPercent);
        Shop.AddDropBoost(ShopPayment.BoostPercent);
        Shop.AddDropBoost(ShopPayment.BoostPercent);

        Assert.Equal((29, 100, 200), (Shop.GetDailyCount(), Shop.GetExpBoost(), Shop.GetDropBoost()));
        // The replayed false, then true. Changing the days or the boosts publishes nothing here.
        Assert.Equal([false, true], checks);
    }

    [Fact]
    public void A_package_is_offered_once_and_its_countdown_runs_on_the_network_time()
    {
        DBLimitedPackageManager packages = game.Db.DBLimitedPackageManager;
        game.ServerTime = ProgressGame.Utc(2, 10);
        // The difference below is 1 for two calls: the first offer is saved, and the refused
        // repeat writes nothing.
        int commits = game.Store.CommitCount;

        Assert.True(packages.AddOffer(ProgressGame.Package));
        Assert.False(packages.AddOffer(ProgressGame.Package));

        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Equal(ProgressGame.Utc(2, 10), packages.GetData(ProgressGame.Package)!.ShowTime);
        // The package runs 60 minutes from its show time, so 15 minutes later 45 are left. Two
        // hours later the result is zero and not negative, and a row that was never offered gives
        // null.
        Assert.Equal(TimeSpan.FromMinutes(45), packages.GetRemainingTime(Row(ProgressGame.Package), ProgressGame.Utc(2, 10).AddMinutes(15)));
        Assert.Equal(TimeSpan.Zero, packages.GetRemainingTime(Row(ProgressGame.Package), ProgressGame.Utc(2, 12)));
        Assert.Null(packages.GetRemainingTime(Row(4), ProgressGame.Utc(2, 12)));
        packages.RecordPurchase(ProgressGame.Package);
        Assert.True(packages.GetData(ProgressGame.Package)!.Buy);
    }

    [Fact]
    public void A_package_offered_before_any_network_time_waits_for_it_instead_of_expiring()
    {
        DBLimitedPackageManager packages = game.Db.DBLimitedPackageManager;

        Assert.True(packages.AddOffer(ProgressGame.Package)); // offline
        // While no network time is known the full 60 minutes are reported.
        Assert.Equal(TimeSpan.FromMinutes(60), packages.GetRemainingTime(Row(ProgressGame.Package), DateTime.MinValue));
        Assert.False(DBTime.IsKnown(game.Reboot().DBLimitedPackageManager.GetData(ProgressGame.Package)!.ShowTime)); // still waiting after a restart

        game.Db.OnServerTime(ProgressGame.Utc(3, 8)); // the first answer starts the countdown, saved

        Assert.Equal(ProgressGame.Utc(3, 8), game.Reboot().DBLimitedPackageManager.GetData(ProgressGame.Package)!.ShowTime);
        // The countdown runs from the first answer and not from the offer: ten minutes after it,
        // 50 are left.
        Assert.Equal(TimeSpan.FromMinutes(50), packages.GetRemainingTime(Row(ProgressGame.Package), ProgressGame.Utc(3, 8).AddMinutes(10)));
        int commits = game.Store.CommitCount;
        game.Db.OnServerTime(ProgressGame.Utc(3, 9)); // already stamped: nothing written
        Assert.Equal(commits, game.Store.CommitCount);
    }

    [Fact]
    public void Mileage_adds_up_and_a_step_marked_twice_keeps_two_entries()
    {
        DBMileageManager mileage = game.Db.DBMileageManager;
        var totals = new List<int>();
        using IDisposable _ = mileage.TotalMileageNotifier.Subscribe(totals.Add);

        mileage.AddMileage(60);
        mileage.AddMileage(0);
        mileage.MarkRewarded(1);
        mileage.MarkRewarded(1);

        // The first 0 is the replay. Adding 0 still publishes the total again, and marking a step
        // does not publish it.
        Assert.Equal([0, 60, 60], totals);
        Assert.Equal(2, mileage.MileageList.Count(m => m.Id == 1 && m.Rewarded));
    }

    [Fact]
    public void Advert_views_count_at_the_network_time_and_the_daily_reset_keeps_the_last_view_time_unpublished()
    {
        DBAdsManager ads = game.Db.DBAdsManager;
        int published = 0;
        using IDisposable _ = ads.AdsListNotifier.Subscribe(_ => published++);
        int commits = game.Store.CommitCount;
        // Comes before any view on purpose: the commit count must stay the same when there is no
        // count to reset.
        ads.ResetCounts(); // nothing viewed: nothing to save
        Assert.Equal(commits, game.Store.CommitCount);

        game.ServerTime = ProgressGame.Utc(2, 9);
        ads.RecordView(3);
        game.ServerTime = ProgressGame.Utc(2, 11);
        ads.RecordView(3);
        Assert.Equal((2, ProgressGame.Utc(2, 11)), (ads.GetData(3)!.Count, ads.GetData(3)!.ShowTime));
        // One replay and one for each of the two views.
        Assert.Equal(3, published);

        ads.ResetCounts();

        Assert.Equal(3, published);
        // The only commit since the start of the test is the one of the second reset, so recording
        // a view does not save by itself.
        Assert.Equal(commits + 1, game.Store.CommitCount);
        // Only the count goes back to 0. The last view time stays, and it comes back from the
        // store.
        Assert.Equal((0, ProgressGame.Utc(2, 11)), (game.Reboot().DBAdsManager.GetData(3)!.Count, game.Reboot().DBAdsManager.GetData(3)!.ShowTime));
        ads.SetAdBuy();
        Assert.True(ads.AdBuyNotifier.Value);
    }

    [Fact]
    public void A_collection_counts_kills_up_to_its_requirement_and_stops_after_the_claim()
    {
        DBCollectionManager collection = game.Db.DBCollectionManager;
        int published = 0;
        using IDisposable _ = collection.CollectionListNotifier.Subscribe(_ => published++);

        // Each entry pairs the answer before the kill with the count after it. The requirement is
        // 3, so the fourth kill is refused and the count stays.
        var counts = new List<(bool, int)>();
        for (int i = 0; i < 4; i++)
        {
            bool could = collection.CanCountKill(ProgressGame.Monster);
            collection.CountKill(ProgressGame.Monster);
            counts.Add((could, collection.GetData(ProgressGame.Monster)!.Count));
        }

        Assert.Equal([(true, 1), (true, 2), (true, 3), (false, 3)], counts);
        Assert.Equal(5, published); // every kill publishes, even the one that no longer counts
        Assert.True(collection.IsClaimable(ProgressGame.Monster));
        collection.MarkRewarded(ProgressGame.Monster);
        Assert.False(collection.IsClaimable(ProgressGame.Monster));
        Assert.False(collection.CanCountKill(ProgressGame.Monster));
        // No kill was ever counted for 999, and marking it throws instead of creating a record.
        Assert.Throws<InvalidOperationException>(() => collection.MarkRewarded(999));
    }
}
