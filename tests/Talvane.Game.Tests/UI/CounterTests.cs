/*
 * Checks the shop counter with its keypad, and the gauge and currency displays. The constructor
 * fills a small content database with prices, rewards and shops, and installs the feedback that
 * shows refusals as alert windows in the world. A purchase test gives the player items, opens a
 * counter on one shop row, sets the count with the keypad and buys; it then reads the inventory
 * and the windows that appeared. The gauge and currency tests build their displays directly and
 * read back the texts.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>The keypad, the counter's purchase with its refusal order, and the gauge and currency texts.</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class CounterTests : IDisposable
{
    /// <summary>
    /// Shop ids by what each row tests: 10 ore for one potion, the same with 100 gold added to the
    /// price, a reward of 60 pieces, and a reward of 9500 gold.
    /// </summary>
    const int OreShop = 1, TwoCostShop = 2, BigShop = 3, OverMaxShop = 4;

    readonly HeadlessHost _host = new();
    /// <summary>
    /// Two consume rows share the id 96 and together form one price, so a shop pointing at it costs
    /// both ore and gold.
    /// </summary>
    readonly InventoryGame _game = new(
        rewards: $$"""
            { "Id": 800, "ItemId": {{InventoryGame.HpPotion}}, "ItemQuantity": 1 },
            { "Id": 801, "ItemId": {{InventoryGame.Shared}}, "ItemQuantity": 60 },
            { "Id": 802, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 9500 }
            """,
        consumes: $$"""
            { "Id": 95, "ItemId": {{InventoryGame.Ore}}, "ItemQuantity": 10 },
            { "Id": 96, "ItemId": {{InventoryGame.Ore}}, "ItemQuantity": 10 },
            { "Id": 96, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 100 }
            """,
        tables: c => c.Rows("Shop", $$"""
            [{ "Id": {{OreShop}}, "ConsumeId": 95, "RewardId": 800, "BuyMulti": true },
             { "Id": {{TwoCostShop}}, "ConsumeId": 96, "RewardId": 800, "BuyMulti": true },
             { "Id": {{BigShop}}, "ConsumeId": 95, "RewardId": 801, "BuyMulti": true },
             { "Id": {{OverMaxShop}}, "ConsumeId": 95, "RewardId": 802, "BuyMulti": true }]
            """));

    public CounterTests()
    {
        GameScenes.Register(_host.World);
        _game.Db.Feedback = new UIProgressFeedback();
    }

    /// <summary>
    /// Initialize has to follow Build, since it gives the counter its shop row. The keypad's upper
    /// bound depends on what is held, so tests fill the inventory first.
    /// </summary>
    UICounter Open(int shopId)
    {
        UICounter counter = UICounter.Build(_host.World).GetComponent<UICounter>()!;
        counter.Initialize(BGManager.Instance.GetShop(shopId));
        return counter;
    }

    /// <summary>
    /// Null means that no alert is found, which the successful purchase uses as proof that nothing
    /// was refused.
    /// </summary>
    string? Alert() => _host.World.FindObjectOfType<UIAlertMessage>()?.TextKey;

    [Fact]
    public void The_keypad_keeps_the_count_between_one_and_what_can_be_paid_and_shows_the_cost()
    {
        // 25 ore at 10 each pays for 2 purchases with 5 left over, so 2 is the upper bound of the
        // keypad.
        _game.Hold(InventoryGame.Ore, 25);
        UICounter counter = Open(OreShop);
        Keypad keypad = counter.Keypad;
        Assert.Equal((1, "10"), (counter.Count, counter.PayCountText.Text));

        // From 1, adding 100 stops at 2, and text, cost and slider follow the bounded count.
        // Taking away 10 then stops at 1.
        keypad.Plus100Btn.OnClick.Invoke();
        Assert.Equal((2, "2", "20", 2f), (counter.Count, keypad.NumText.Text, counter.PayCountText.Text, keypad.Slider.Value));
        keypad.Minus10Btn.OnClick.Invoke();
        Assert.Equal((1, "1"), (counter.Count, keypad.NumText.Text));
        Assert.Equal(Color.White, counter.PayCountText.Color);

        var seen = new List<int>();
        using IDisposable _ = keypad.NumTextNotifier.Subscribe(seen.Add);
        // Moving the slider changes the count like a button does. The list starts with 1 because
        // subscribing delivers the current count at once.
        keypad.Slider.Value = 2;
        Assert.Equal([1, 2], seen);
        Assert.Equal(("2", "20"), (keypad.NumText.Text, counter.PayCountText.Text));
    }

    [Fact]
    public void Too_little_to_pay_once_colours_the_counts_red_caps_the_keypad_at_one_and_buying_is_refused()
    {
        // 5 ore does not cover a single price of 10, yet the count stays at 1 and does not drop to
        // 0.
        _game.Hold(InventoryGame.Ore, 5);
        UICounter counter = Open(OreShop);
        Assert.Equal((new Color(1, 0, 0, 1), new Color(1, 0, 0, 1)), (counter.BuyCountText.Color, counter.PayCountText.Color));
        counter.Keypad.Plus10Btn.OnClick.Invoke();
        Assert.Equal(1, counter.Count);

        // The button still responds when the price cannot be met; the refusal comes from the
        // purchase, which takes no ore and gives no potion.
        counter.BuyBtn.OnClick.Invoke();

        Assert.Equal("Message/NotEnough_Item", Alert());
        Assert.Equal(5, _game.Items.GetData(InventoryGame.Ore)!.Count);
        Assert.Null(_game.Items.GetData(InventoryGame.HpPotion));
    }

    /// <summary>
    /// With 20 ore held, the first case falls short on gold alone. The second cannot fit 60 more
    /// pieces into the inventory. The third would bring 1000 gold to 10,500, past the item's
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(TwoCostShop, 0, "Message/NotEnough_Item")] // the second cost row is not shown but still paid
    [InlineData(BigShop, 1000, "Message/Max_Inventory")]
    [InlineData(OverMaxShop, 1000, "Message/Max_Item")]
    public void A_refused_purchase_shows_the_first_refusal_and_pays_nothing(int shop, int gold, string message)
    {
        _game.Hold(InventoryGame.Ore, 20);
        if (gold > 0) _game.Hold(InventoryGame.Gold, gold);
        UICounter counter = Open(shop);

        counter.Buy();

        Assert.Equal(message, Alert());
        // Ore is enough in each case, so an unchanged 20 proves that the refusal is found before
        // any cost is taken.
        Assert.Equal(20, _game.Items.GetData(InventoryGame.Ore)!.Count);
        Assert.True(counter.IsClosing); // closed before the tests, so the refusal shows over what opened it
    }

    [Fact]
    public void A_purchase_pays_every_cost_row_the_chosen_times_and_shows_the_rewards()
    {
        _game.Hold(InventoryGame.Ore, 25);
        _game.Hold(InventoryGame.Gold, 1000);
        UICounter counter = Open(TwoCostShop);
        // Raises the count from 1 to 2, which doubles each cost row and the reward.
        counter.Keypad.Plus1Btn.OnClick.Invoke();

        counter.Buy();

        // 25 - 2 × 10 leaves 5 ore, 1000 - 2 × 100 leaves 800 gold, and 2 potions arrive.
        Assert.Equal((5, 800, 2), (_game.Items.GetData(InventoryGame.Ore)!.Count, _game.Items.GetData(InventoryGame.Gold)!.Count,
            _game.Items.GetData(InventoryGame.HpPotion)!.Count));
        UIAlertSlot rewards = _host.World.FindObjectOfType<UIAlertSlot>()!;
        // Two purchases of the same reward are shown as one slot with a count of 2, not as two
        // slots.
        Assert.Equal(("Message/Success_Reward", "2"), (rewards.TextKey, Assert.Single(rewards.Slots).CountText));
        Assert.Null(Alert());
    }

    [Fact]
    public void Gauges_print_plain_and_experience_values_and_colour_by_the_need()
    {
        UIGauge gauge = UIGauge.Build(_host.World, UIGauge.HP, new(200, 24));
        gauge.Initialize(350, 1200);
        Assert.Equal(("350/1200", 1200f, 350f), (gauge.ValueText.Text, gauge.Slider.MaxValue, gauge.Slider.Value));
        // Plain values are printed without digit grouping, however large; the experience text
        // below groups its thousands.
        gauge.Initialize(5, 1_000_000_000);
        Assert.Equal("5/1000000000", gauge.ValueText.Text);
        // 125 of 1,000 is 12.5 per cent, always shown with two decimals.
        gauge.InitializePercent(125, 1000);
        Assert.Equal("EXP 12.50% (125/1,000)", gauge.ValueText.Text);
        // A need of zero must give 0.00% and not the result of dividing by zero.
        gauge.InitializePercent(0, 0);
        Assert.Equal("EXP 0.00% (0/0)", gauge.ValueText.Text);

        Color grey = new(0.5f, 0.5f, 0.5f, 1), green = new(0, 1, 0, 1);
        // The flag picks between the two colours given: false takes the first, true the second.
        gauge.UpdateColor(false, grey, green);
        Assert.Equal(grey, gauge.Fill.Color);
        gauge.UpdateColor(true, grey, green);
        Assert.Equal(green, gauge.Fill.Color);
    }

    [Fact]
    public void A_currency_shows_zero_until_the_item_is_picked_up_then_the_count_grouped_and_live()
    {
        UICurrency currency = UICurrency.Build(_host.World);
        // Bound while no gold is held, so the display has to accept a missing item and pick it up
        // later.
        currency.Initialize(InventoryGame.Gold);
        Assert.Equal("0", currency.QuantityText.Text);

        _game.Hold(InventoryGame.Gold, 1_234_567);
        Assert.Equal("1,234,567", currency.QuantityText.Text);
        // each new list rebinds the count in place of the earlier binding
        for (int i = 0; i < 3; i++) _game.Hold(InventoryGame.Ore, 1);
        // 1,234,567 - 567 = 1,234,000 reaches the text, so the binding to the gold count still
        // works after the list has changed three times.
        _game.Items.RemoveItem(Com.Talvane.Core.Type.ItemType.Currency, InventoryGame.Gold, 567, Guid.Empty);
        Assert.Equal("1,234,000", currency.QuantityText.Text);

        // The storage has its own count: it shows 0 although the inventory holds 1,234,000 gold at
        // this point.
        UICurrency stored = UICurrency.Build(_host.World);
        stored.InitializeStorage(InventoryGame.Gold);
        Assert.Equal("0", stored.QuantityText.Text);
        _game.Db.DBStorageManager.AddItem(Com.Talvane.Core.Type.ItemType.Currency, InventoryGame.Gold, 40);
        Assert.Equal("40", stored.QuantityText.Text);
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }
}
