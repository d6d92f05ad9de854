/*
 * Drives the shop, its three buying windows, the limited packages, their HUD buttons and the
 * mileage steps against one set of small tables. Windows are built with Window or OpenShop and
 * then acted on through button clicks, through ShopPayment or through the database managers;
 * assertions read both the window and the stored data, since an open window is expected to follow
 * changes by itself. Network time comes from DBTime.ServerTimeSource and is announced through
 * TimeServer's TimeSubject. Both outlive a test, as does Localizer.Current, so Dispose resets
 * them. The shared collection keeps these tests from running in parallel with others in it.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>The shop window, its buying windows, the limited packages with their HUD buttons, and the mileage window.</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class ShopWindowTests : IDisposable
{
    const int DayBox = 1, Potions = 2, WeekBox = 3, StoreRow = 4, Costume = 5, Offer = 10, Forever = 11, FreeGift = 12, Daily = 13;
    /// <summary>
    /// The fixed network time the package test starts from; offers run from here.
    /// </summary>
    static readonly DateTime Ten = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    readonly HeadlessHost _host = new();
    readonly Localizer _language = Localizer.Current;
    /// <summary>
    /// Consume 95 costs 10 gold, reward 800 gives one potion and reward 801 two ore, which is what
    /// the sums in the tests rest on. Rows with a ConsumeId are paid with items, rows with a
    /// PurchasePrice through the store. HUDPop rows and the daily package are kept out of the shop
    /// list. The ShopTab table names Week although no row has that type, and WeekBox is a Package
    /// row with a weekly limit.
    /// </summary>
    readonly InventoryGame _game = new(
        rewards: $$"""
            { "Id": 800, "ItemId": {{InventoryGame.HpPotion}}, "ItemQuantity": 1 },
            { "Id": 801, "ItemId": {{InventoryGame.Ore}}, "ItemQuantity": 2 }
            """,
        consumes: $$"""{ "Id": 95, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 10 }""",
        tables: c => c
            .Rows("Shop", $$"""
                [{ "Id": {{DayBox}}, "ShopType": "Day", "ShopLimitedType": "Day", "Limited": 1, "ConsumeId": 95, "RewardId": 800 },
                 { "Id": {{Potions}}, "ShopType": "Potion", "Limited": 5, "BuyMulti": true, "ConsumeId": 95, "RewardId": 800 },
                 { "Id": {{WeekBox}}, "ShopType": "Package", "ShopLimitedType": "Week", "Limited": 2, "ConsumeId": 95, "RewardId": 801, "MultiplePrice": 2.5 },
                 { "Id": {{StoreRow}}, "ShopType": "Package", "Limited": 1, "PurchasePrice": 99, "RewardId": 800 },
                 { "Id": {{Costume}}, "ShopType": "Costume", "Limited": 1, "ConsumeId": 95 },
                 { "Id": {{Offer}}, "ShopType": "Package", "HUDPop": true, "PurchasePrice": 299, "Time": 30, "RewardId": 800 },
                 { "Id": {{Forever}}, "ShopType": "Package", "HUDPop": true, "PurchasePrice": 299, "RewardId": 800 },
                 { "Id": {{FreeGift}}, "ShopType": "Package", "HUDPop": true, "ConsumeId": 95, "RewardId": 801 },
                 { "Id": {{Daily}}, "ShopType": "Package", "HUDPop": true, "PurchasePrice": 99, "RewardId": 800 }]
                """)
            .Rows("ShopTab", """
                [{ "ShopType": "Package" }, { "ShopType": "Day" }, { "ShopType": "Week" }, { "ShopType": "Costume" }, { "ShopType": "Potion" }]
                """)
            .Rows("Purchase", """[{ "ShopId": 4, "Id": "store.4" }, { "ShopId": 10, "Id": "store.10" }]""")
            .Rows("Costume", $$"""[{ "Id": {{Costume}} }]""")
            .Rows("CostumeDesign", $$"""[{ "Id": {{Costume}}, "Hair": "Short_Black", "Armor": "Ninja_Suit" }]""")
            .Rows("GameConstPackage", $$"""[{ "name": "Default", "DailyPackageId": {{Daily}} }]""")
            .Rows("Mileage", """[{ "Id": 1, "Require": 100, "RewardId": 800 }, { "Id": 2, "Require": 200, "RewardId": 800 }]"""));

    public ShopWindowTests()
    {
        GameScenes.Register(_host.World);
        _game.Db.Feedback = new UIProgressFeedback();
        Localizer.Current = Localizer.Parse("en", """
            { "Shop/Shop_Limited": "Limit", "Shop/Shop_LimitedDay": "Daily limit", "Shop/Shop_LimitedWeek": "Weekly limit",
              "Shop/MultiplePrice": "x{0} value", "Mileage/Mileage": "{0} mileage" }
            """);
    }

    T Window<T>(Func<World, GameObject> build) where T : Component => build(_host.World).GetComponent<T>()!;

    /// <summary>
    /// Without a list of types the shop is offered every type of the ShopTab table, in table order;
    /// a given list narrows the tabs.
    /// </summary>
    UIShop OpenShop(ShopType tab, IReadOnlyList<ShopType>? types = null)
    {
        UIShop shop = Window<UIShop>(UIShop.Build);
        shop.Initialize(tab, types ?? BGManager.BGShopTabList.Select(t => t.ShopType).ToList());
        return shop;
    }

    string? Alert() => _host.World.FindObjectOfType<UIAlertMessage>()?.TextKey;

    /// <summary>
    /// Looks at the whole parent chain, so a row inside a hidden parent counts as hidden too.
    /// </summary>
    static bool Shown(GameObject go) => go.ActiveInHierarchy;

    [Fact]
    public void The_shop_shows_a_tab_per_type_in_use_and_only_the_selected_types_rows()
    {
        UIShop shop = OpenShop(ShopType.Day);

        // Week is asked for but no row sells in it; the packages offered from the HUD never show
        Assert.Equal([ShopType.Package, ShopType.Day, ShopType.Costume, ShopType.Potion], shop.tab.TabTypes);
        // With Week dropped, Package is 0 and Day is 1.
        Assert.Equal((1, ShopType.Day), (shop.tab.content.Selected, shop.tab.ShopTypeNotifier.Value));
        // Rows are built for all the tabs at once and selecting a tab only switches which are
        // active, so tests can find a row whatever tab is open.
        Assert.Equal([DayBox, Potions, WeekBox, StoreRow, Costume], shop.Rows.Select(r => r.Shop!.Id));
        Assert.Equal([DayBox], shop.Rows.Where(r => Shown(r.GameObject)).Select(r => r.Shop!.Id));
        Assert.False(Shown(shop.costumeAllEffectText));

        // Index 2 is Costume, the tab that also brings up the text on costume effects.
        shop.tab.content.Select(2);
        Assert.Equal([Costume], shop.Rows.Where(r => Shown(r.GameObject)).Select(r => r.Shop!.Id));
        Assert.True(Shown(shop.costumeAllEffectText));

        // Week is asked for but not among the given types, so the selection falls back to the
        // first tab.
        UIShop potionsOnly = OpenShop(ShopType.Week, [ShopType.Potion]);
        Assert.Equal((0, ShopType.Potion), (potionsOnly.tab.content.Selected, potionsOnly.tab.ShopTypeNotifier.Value));
    }

    [Fact]
    public void A_row_shows_its_price_limit_by_its_tab_and_badge_and_covers_itself_once_sold_out()
    {
        _game.Hold(InventoryGame.Gold, 100);
        UIShop shop = OpenShop(ShopType.Package);
        UIShopList week = shop.Rows.Single(r => r.Shop!.Id == WeekBox), store = shop.Rows.Single(r => r.Shop!.Id == StoreRow);
        UIShopList day = shop.Rows.Single(r => r.Shop!.Id == DayBox);

        // The wording follows the tab and not the limit's period: WeekBox has a weekly limit but
        // stands under Package, so it reads plain Limit, while DayBox under Day reads Daily limit.
        // The price is the 10 gold of consume 95.
        Assert.Equal(("Limit 0/2", "x2.5 value", "10"), (week.limitedText.Text, week.multiplePriceText.Text, week.priceText.Text));
        Assert.Equal("Daily limit 0/1", day.limitedText.Text);
        // The row is sold through the store and has no item cost, so the item price is hidden;
        // without a MultiplePrice the badge is hidden as well.
        Assert.False(store.priceText.GameObject.ActiveSelf);
        Assert.False(store.multiplePriceObj.ActiveSelf);

        // Two purchases use up the limit of 2, and the row opened before them has to update on its
        // own.
        for (int i = 0; i < 2; i++) new ShopPayment().Buy(week.Shop!, 1);

        Assert.Equal("Limit 2/2", week.limitedText.Text);
        Assert.True(week.soldoutBox.ActiveSelf);
        Assert.False(day.soldoutBox.ActiveSelf);
    }

    public static TheoryData<string> BuyPaths => ["confirm", "counter", "store"];

    [Theory]
    [MemberData(nameof(BuyPaths))]
    public void Every_buy_window_refuses_a_row_at_its_limit_and_pays_nothing(string path)
    {
        _game.Hold(InventoryGame.Gold, 100);
        // Each window gets a row it suits: a single purchase for gold, one that can be bought in
        // several, and one sold through the store.
        int id = path switch { "confirm" => DayBox, "counter" => Potions, _ => StoreRow };
        BGShop row = BGManager.Instance.GetShop(id);
        // Fills the limit directly, without paying, so the gold stays at 100 and any loss
        // afterwards would come from the click.
        _game.Db.DBShopManager.RecordPurchase(id, row.ShopLimitedType, row.Limited);

        // Typed as the common base so that one set of assertions serves all three windows.
        UIBase window;
        switch (path)
        {
            case "confirm":
                var confirm = Window<UIConfirmBuy>(UIConfirmBuy.Build);
                confirm.Initialize(row);
                confirm.buyBtn.OnClick.Invoke();
                window = confirm;
                break;
            case "counter":
                var counter = Window<UICounter>(UICounter.Build);
                counter.Initialize(row);
                counter.BuyBtn.OnClick.Invoke();
                window = counter;
                break;
            default:
                var purchase = Window<UIPurchase>(UIPurchase.Build);
                purchase.Initialize(row);
                purchase.buyBtn.OnClick.Invoke();
                window = purchase;
                break;
        }

        Assert.Equal("Message/SoldOut", Alert());
        Assert.True(window.IsClosing);
        Assert.Equal(100, _game.Items.GetData(InventoryGame.Gold)!.Count);
        Assert.Null(_game.Items.GetData(InventoryGame.HpPotion));
        // The refused click must not push the count past the limit either.
        Assert.Equal(row.Limited, _game.Db.DBShopManager.GetData(id)!.LimitedCount);
    }

    [Fact]
    public void A_costume_row_previews_the_costume_and_offers_to_wear_it_once_owned()
    {
        _game.Hold(InventoryGame.Gold, 100);
        UIShop shop = OpenShop(ShopType.Costume);
        UIShopList row = shop.Rows.Single(r => r.Shop!.Id == Costume);
        Assert.True(Shown(row.uICostumeList.GameObject));
        // The preview is dressed from the CostumeDesign row with the same id as the shop row.
        Assert.Equal(("Short_Black", "Ninja_Suit", ""), (row.uICostumeList.characterBuilder.Builder.Hair,
            row.uICostumeList.characterBuilder.Builder.Armor, row.uICostumeList.characterBuilder.Builder.Mask));
        // Neither button shows while the costume is not owned.
        Assert.False(row.equipBtn.GameObject.ActiveSelf || row.unequipBtn.GameObject.ActiveSelf);

        new ShopPayment().Buy(row.Shop!, 1);
        Assert.True(row.applyBox.ActiveSelf);
        // Takes off whatever is worn, so the owned costume is in the state where it can be put on.
        _game.Character.DBCostumeManager.ClearEquipped();
        Assert.True(row.equipBtn.GameObject.ActiveSelf);

        row.equipBtn.OnClick.Invoke();
        Assert.Equal(Costume, _game.Character.DBCostumeManager.EquippedId);
        // Wearing it swaps the two buttons in the row that is already open.
        Assert.Equal((false, true), (row.equipBtn.GameObject.ActiveSelf, row.unequipBtn.GameObject.ActiveSelf));

        // the preview keeps moving while the shop holds the game paused
        _host.World.Time.TimeScale = 0;
        float before = row.uICostumeList.characterBuilder.Animator.NormalizedTime;
        _host.Step(30);
        Assert.True(row.uICostumeList.characterBuilder.Animator.NormalizedTime > before);
    }

    /// <summary>
    /// The free package costs 10 gold and gives 2 ore. Without mileage nothing is bought and the
    /// window makes way for the shop; with mileage but no gold it stays open under the alert; with
    /// 25 gold it is bought, leaving 15.
    /// </summary>
    [Theory]
    [InlineData(0, false, "shop")]               // nothing bought from the store yet: the shop opens instead
    [InlineData(1, false, "Message/NotEnough_Item")] // the cost the free package names is not held
    [InlineData(1, true, "granted")]
    public void A_free_package_goes_to_the_shop_without_mileage_and_else_is_paid_like_any_other(int mileage, bool holdsCost, string outcome)
    {
        _game.Db.DBMileageManager.AddMileage(mileage);
        // The offer must exist before the window is used, and its record is read back below to see
        // whether it was bought.
        _game.Db.DBLimitedPackageManager.AddOffer(FreeGift);
        if (holdsCost) _game.Hold(InventoryGame.Gold, 25);
        var window = Window<UILimitedPackage>(UILimitedPackage.Build);
        window.Initialize(BGManager.Instance.GetShop(FreeGift));

        window.buyBtn.OnClick.Invoke();

        bool bought = _game.Db.DBLimitedPackageManager.GetData(FreeGift)!.Buy;
        Assert.Equal(outcome == "granted", bought);
        // No ore record at all counts as 0, which is how the two cases without a purchase end.
        Assert.Equal(outcome == "granted" ? 2 : 0, _game.Items.GetData(InventoryGame.Ore)?.Count ?? 0);
        if (outcome == "granted") Assert.Equal(15, _game.Items.GetData(InventoryGame.Gold)!.Count);
        if (outcome.StartsWith("Message/", StringComparison.Ordinal)) Assert.Equal(outcome, Alert());
        Assert.Equal(outcome == "shop", _host.World.FindObjectOfType<UIShop>() is not null);
        // Only the refusal keeps the window open, so the player can try again.
        Assert.Equal(outcome != "Message/NotEnough_Item", window.IsClosing);
    }

    [Fact]
    public void A_priced_package_window_closes_once_a_store_delivery_has_bought_it_and_a_second_delivery_pays_nothing()
    {
        _game.Db.DBLimitedPackageManager.AddOffer(Offer);
        var window = Window<UILimitedPackage>(UILimitedPackage.Build);
        window.Initialize(BGManager.Instance.GetShop(Offer));
        Assert.False(window.IsClosing);

        // Pays the way a store delivery does, without a click in the window, so the window has to
        // notice the purchase and close by itself.
        Assert.True(new ShopPayment().Pay(window.Shop!));
        Assert.True(window.IsClosing);
        // The offer is marked as bought, so the repeat returns false and the potion count below
        // stays at 1.
        Assert.False(new ShopPayment().Pay(window.Shop!));
        Assert.Equal(1, _game.Items.GetData(InventoryGame.HpPotion)!.Count);
    }

    [Fact]
    public void Package_buttons_come_and_go_with_the_offers_and_count_down_against_network_time()
    {
        DateTime now = Ten;
        // The lambda captures the variable, so each later assignment to now moves the network
        // time.
        DBTime.ServerTimeSource = () => now;
        var anchor = UINode.Create(_host.World, "limitedPackageContent");
        var slots = anchor.GameObject.AddComponent<UILimitedPackageSlots>();
        slots.Initialize();
        // The daily button is created with the others but stays hidden while there is no daily
        // package to claim.
        Assert.False(slots.Daily!.GameObject.ActiveSelf);

        _game.Db.DBLimitedPackageManager.AddOffer(Offer);   // 30 minutes from 10:00
        _game.Db.DBLimitedPackageManager.AddOffer(Forever); // no end
        Assert.Equal([Offer, Forever], slots.Slots.Select(s => s.Id));

        now = Ten.AddMinutes(10);
        // Setting now does not tell anyone; this push makes the buttons recount. The offer ends at
        // 10:30, so at 10:10 there are 20:00 left, and the package without an end shows no time.
        TimeServer.Instance.TimeSubject.OnNext(now);
        Assert.Equal(("20:00", ""), (slots.Slots[0].timeText.Text, slots.Slots[1].timeText.Text));
        _host.Step(125); // a little over two seconds, counted locally from the time's 20:00
        // As the first tick repeats the starting text, two seconds lead from 20:00 to 19:59.
        Assert.Equal("19:59", slots.Slots[0].timeText.Text);

        now = Ten.AddMinutes(30); // the end is not later than the time: over
        TimeServer.Instance.TimeSubject.OnNext(now);
        Assert.Equal([Forever], slots.Slots.Select(s => s.Id));

        // Buying removes the button just as running out does.
        new ShopPayment().Pay(BGManager.Instance.GetShop(Forever));
        Assert.Empty(slots.Slots);

        // One daily package is added and marked as not yet collected, which brings the button up
        // without another Initialize.
        _game.Db.DBShopManager.AddDailyCount(1);
        _game.Db.DBShopManager.SetDailyCheck(false);
        Assert.True(slots.Daily.GameObject.ActiveSelf);
        slots.Daily.openBtn.OnClick.Invoke();
        // Claiming uses up the one package, so the count is 0 and the button hides again.
        Assert.Equal((0, false), (_game.Db.DBShopManager.DailyCount, slots.Daily.GameObject.ActiveSelf));
        Assert.Equal(2, _game.Items.GetData(InventoryGame.HpPotion)!.Count); // the bought package's and the day's
    }

    [Fact]
    public void A_package_button_reads_loading_until_the_network_time_arrives()
    {
        // Pushed explicitly because the time server outlives a test and could still hold a time.
        TimeServer.Instance.TimeSubject.OnNext(DateTime.MinValue);
        var slot = Window<UILimitedPackageSlot>(UILimitedPackageSlot.Build);
        slot.Initialize(BGManager.Instance.GetShop(Offer));
        Assert.Equal("Loading", slot.timeText.Text);
    }

    [Fact]
    public void Mileage_steps_light_up_as_the_total_reaches_them_and_show_their_claim()
    {
        _game.Db.DBMileageManager.AddMileage(150);
        var window = Window<UIMileage>(UIMileage.Build);
        // The window is put under a canvas and stepped before and after Initialize, so that layout
        // has run by the time its rows are read from the scroll content.
        window.Transform.SetParent(UINode.CreateCanvas("Group", 20, _host.World).Transform, false);
        _host.Step();
        window.Initialize();
        _host.Step();
        var rows = window.infiniteScroll.Scroll.Content!.GameObject.GetComponentsInChildren<UIMileageList>().OrderBy(r => r.Mileage!.Id).ToList();
        // The button's colour carries the state: white can be claimed, grey is either not reached
        // or already claimed.
        Color Tint(UIMileageList r) => ((Image)r.rewardBtn.TargetGraphic!).Color;
        Assert.Equal("150 mileage", window.mileageText.Text);
        // A total of 150 has reached the step at 100 but not the one at 200.
        Assert.Equal(("100 mileage", Color.White, UIMileageList.Grey), (rows[0].nameText.Text, Tint(rows[0]), Tint(rows[1])));

        rows[1].rewardBtn.OnClick.Invoke(); // not reached: nothing
        rows[0].rewardBtn.OnClick.Invoke();
        // The claimed row turns grey and shows its clear panel, which tells it apart from the
        // second row, grey because it is not reached.
        Assert.Equal((UIMileageList.Grey, true, false), (Tint(rows[0]), rows[0].clearPanel.ActiveSelf, rows[1].clearPanel.ActiveSelf));
        // One potion from the first step; the click on the second gave nothing.
        Assert.Equal(1, _game.Items.GetData(InventoryGame.HpPotion)!.Count);

        // 150 + 50 is exactly 200, and meeting the requirement is enough.
        _game.Db.DBMileageManager.AddMileage(50);
        Assert.Equal((Color.White, "200 mileage"), (Tint(rows[1]), window.mileageText.Text));
        // Saved before the reboot, so that the total and the claimed mark can be read back from
        // the store.
        _game.Db.DBMileageManager.Save();
        _game.Reboot();
        Assert.Equal((200, true), (_game.Db.DBMileageManager.TotalMileage, _game.Db.DBMileageManager.GetData(1)!.Rewarded));
    }

    public void Dispose()
    {
        // the window manager keeps the windows it opened (the shop a free package opens); they go with this world
        foreach (UIBase window in _host.World.FindObjectsOfType<UIBase>()) window.GameObject.Destroy();
        // Lets the destroyed windows go while the game data they follow still exists; only then
        // are the static sources reset and the game and the world disposed.
        _host.Step();
        DBTime.ServerTimeSource = null;
        TimeServer.Instance.TimeSubject.OnNext(DateTime.MinValue);
        Localizer.Current = _language;
        _game.Dispose();
        _host.Dispose();
    }
}
