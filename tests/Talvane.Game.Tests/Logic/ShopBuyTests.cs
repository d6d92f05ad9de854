/*
 * Tests buying through ShopPayment on a shop table of its own: Buy for purchases paid with items,
 * Pay for store deliveries. Each test boots a GachaGame, holds gold, buys, and checks the events
 * together with item counts or purchase records, partly on a registry reloaded from the store.
 * Earlier purchases are really made rather than written into a counter.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.Type;
using static Talvane.Game.Tests.Logic.GachaGame;

namespace Talvane.Game.Tests.Logic;

/// <summary>Buying shop rows with items, the limits of every way of buying, and what outlives the shop's resets.</summary>
public sealed class ShopBuyTests
{
    /// <summary>
    /// 801 is both the id of the shop row and the id of the first costume, which the action
    /// Costume_0 puts on.
    /// </summary>
    const int DayBox = 920, Bundle = 921, Costume = 801, Package = 900, StoreRow = 924;

    /// <summary>
    /// Replaces Shop and Reward as a whole, so the shared rows 901 to 910 and the pet rewards do
    /// not exist here, and Reward 700 pays 100 gold instead of 1000. Consume 5, a price of 100
    /// gold, still comes from the shared catalogue.
    /// </summary>
    static GachaGame Game() => new(("Shop", $$"""
        [{ "Id": {{Package}}, "HUDPop": true, "RewardId": 701, "PurchasePrice": 299 },
         { "Id": {{DayBox}}, "ShopType": "Day", "ShopLimitedType": "Day", "Limited": 1, "ConsumeId": 5, "RewardId": 701 },
         { "Id": {{Bundle}}, "ShopType": "Coin", "Limited": 3, "BuyMulti": true, "ConsumeId": 5, "RewardId": 702 },
         { "Id": {{Costume}}, "ShopType": "Costume", "ShopLimitedType": "Day", "Action": "Costume_0", "ConsumeId": 5 },
         { "Id": {{StoreRow}}, "ShopType": "Cash", "Limited": 1, "PurchasePrice": 99, "RewardId": 700 }]
        """), ("Reward", $$"""
        [{ "Id": 700, "ItemId": {{Gold}}, "ItemQuantity": 100 }, { "Id": 700, "ItemId": {{Mileage}}, "ItemQuantity": 300 },
         { "Id": 701, "ItemId": {{Gold}}, "ItemQuantity": 50 }, { "Id": 702, "ItemId": {{Mileage}}, "ItemQuantity": 100 }]
        """));

    static bool Deliver(BGShop row, int times) => times == 0 ? new ShopPayment().Pay(row) : new ShopPayment().Buy(row, times);

    // times 0 is a store delivery (the price was settled outside the game)
    [Theory]
    [InlineData(DayBox, 0, 1, true)]
    [InlineData(DayBox, 1, 1, false)]          // a day's single purchase made: refused until the reset
    [InlineData(Bundle, 1, 2, true)]           // the counter may reach the limit exactly
    [InlineData(Bundle, 1, 3, false)]          // but not pass it
    [InlineData(StoreRow, 0, 0, true)]
    [InlineData(StoreRow, 1, 0, false)]        // a second delivery of a once-only row pays nothing
    [InlineData(Package, 0, 0, true)]
    [InlineData(Package, 1, 0, false)]         // nor does one of a package already bought
    public void Every_way_of_buying_refuses_a_row_past_its_limit_and_changes_nothing(int shopId, int bought, int times, bool granted)
    {
        using GachaGame game = Game();
        game.Hold(Gold, 500);
        if (shopId == Package) game.Db.DBLimitedPackageManager.AddOffer(Package);
        // Earlier purchases are made one at a time. For Bundle, 1 + 2 reaches the limit of 3 and
        // is granted, while 1 + 3 is refused as a whole.
        for (int i = 0; i < bought; i++) Assert.True(Deliver(game.Shop(shopId), times == 0 ? 0 : 1));
        // The earlier purchases recorded events too; only those of the tested attempt may remain.
        game.Feedback.Events.Clear();
        int gold = game.Held(Gold);

        Assert.Equal(granted, Deliver(game.Shop(shopId), times));

        if (granted)
        {
            Assert.Contains("sound Reward", game.Feedback.Events);
            return;
        }
        Assert.Equal(["message SoldOut"], game.Feedback.Events);
        Assert.Equal(gold, game.Held(Gold));
        // A package is recorded outside the shop record, so 1 takes the place of its counter here.
        Assert.Equal(bought, shopId == Package ? 1 : game.Db.DBShopManager.GetData(shopId)!.LimitedCount);
    }

    [Fact]
    public void Buying_several_counts_each_purchase_pays_and_grants_times_over_and_adds_the_mileage()
    {
        using GachaGame game = Game();
        game.Hold(Gold, 250);

        Assert.True(new ShopPayment().Buy(game.Shop(Bundle), 2));

        // 250 - 2 x 100 leaves 50 gold, and 2 x 100 mileage comes in.
        Assert.Equal((50, 200), (game.Held(Gold), game.Held(Mileage)));
        DBManager reloaded = game.Reload();
        Assert.Equal(2, reloaded.DBShopManager.GetData(Bundle)!.LimitedCount);
        Assert.Equal(200, reloaded.DBMileageManager.TotalMileage);
        Assert.Equal(["rewards Success_Reward", "sound Reward"], game.Feedback.Events);
    }

    /// <summary>
    /// 150 gold would pay for one Bundle but not for two, and no single one is sold instead.
    /// </summary>
    [Theory]
    [InlineData(150, 0, "message NotEnough_Item")]
    [InlineData(500, 900, "message Max_Item")] // 2 x 100 mileage on top of 900 passes the maximum of 1000
    public void A_refused_purchase_counts_nothing(int gold, int mileage, string refusal)
    {
        using GachaGame game = Game();
        game.Hold(Gold, gold);
        if (mileage > 0) game.Hold(Mileage, mileage);

        Assert.False(new ShopPayment().Buy(game.Shop(Bundle), 2));

        Assert.Equal([refusal], game.Feedback.Events);
        Assert.Null(game.Db.DBShopManager.GetData(Bundle));
        // The total is kept apart from the item count: even with 900 mileage held it is still 0.
        Assert.Equal(0, game.Db.DBMileageManager.TotalMileage);
    }

    [Fact]
    public void A_bought_costume_is_worn_and_stays_owned_through_the_daily_and_weekly_resets()
    {
        using GachaGame game = Game();
        game.Hold(Gold, 300);
        Assert.True(new ShopPayment().Buy(game.Shop(Costume), 1)); // no limit, and a day's limit kind
        Assert.True(new ShopPayment().Buy(game.Shop(DayBox), 1));
        Assert.Equal(["message Success_Reward", "sound Reward", "rewards Success_Reward", "sound Reward"], game.Feedback.Events);

        game.Db.DBShopManager.ResetDaily();
        game.Db.DBShopManager.ResetWeekly();

        DBManager reloaded = game.Reload();
        // DayBox is gone although both rows have the limit kind Day, so that kind alone does not
        // decide what the reset removes.
        Assert.Equal([(Costume, ShopLimitedType.Day)], reloaded.DBShopManager.ShopList.Select(s => (s.Id, s.ShopLimitedType)));
        Assert.Equal(Costume, reloaded.GetCharacter(0)!.DBCostumeManager.EquippedId);
    }
}
