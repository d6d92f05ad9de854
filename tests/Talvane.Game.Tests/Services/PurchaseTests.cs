/*
 * Follows a purchase from the store to its payout in the save, with LocalStore as the store. Tests
 * either buy through the dialog, using Buy, or write a journal file first, so that the store finds
 * a purchase still pending when it starts. The journal must therefore be written before
 * StartStore. A payout also needs a running game, which is why most tests call EnterGame as well.
 */
using System.Text.Json;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.System;
using Com.Talvane.Core.System.Ads;
using Com.Talvane.Core.System.Platform;
using Com.Talvane.Core.UI;

namespace Talvane.Game.Tests.Services;

public sealed class PurchaseTests : IDisposable
{
    readonly ServiceGame _game = new();

    /// <summary>
    /// Looked up at each use, so it follows whatever service Purchase holds at that moment; the
    /// cast fails for any other kind of store.
    /// </summary>
    LocalStore Store => (LocalStore)Purchase.Instance.Service!;

    void StartStore()
    {
        Purchase.Instance.Initialize();
        // One step is enough for the store to become ready and to deliver what the journal held;
        // the tests check both straight afterwards.
        _game.Host.Step();
    }

    /// <summary>
    /// A shop row without a record in the save reads as 0 purchases.
    /// </summary>
    int Bought(int shopId) => _game.DB.DBShopManager.GetData(shopId)?.LimitedCount ?? 0;

    /// <summary>
    /// Opens the purchase window first, so that a test can see it closed again. The product leads
    /// to its shop row, as gold_pack does to row 100, so a product without one cannot be bought
    /// this way. The dialog is there as soon as BuyProduct returns; the outcome of the choice needs
    /// the step at the end.
    /// </summary>
    void Buy(string productId, StoreDialog.Choice choice)
    {
        UIManager.Instance.OpenPurchase(BGManager.Instance.GetShop(BGManager.Instance.GetPurchase(productId).ShopId));
        Purchase.Instance.BuyProduct(productId);
        Assert.Equal(productId, Store.Dialog!.Product!.Id);
        Store.Choose(choice);
        _game.Host.Step();
    }

    [Fact]
    public void A_bought_product_pays_its_shop_row_once_and_closes_the_window()
    {
        _game.EnterGame();
        StartStore();
        Assert.True(Purchase.Instance.IsInitialized);
        Assert.Equal("₩1,200", Store.WithID("gold_pack")!.Price);
        Buy("gold_pack", StoreDialog.Choice.Buy);
        Assert.Equal(1, Bought(100));
        // The amount comes from the reward: shop row 100 names reward 1, which holds 100 gold.
        Assert.Equal(100, _game.Owned(ServiceGame.Gold));
        Assert.Null(UIManager.Instance.PurchaseWindow);
        Assert.Empty(Store.PendingPurchases);
    }

    [Theory]
    [InlineData(StoreDialog.Choice.Cancel)]
    [InlineData(StoreDialog.Choice.Fail)]
    public void A_cancelled_or_failed_purchase_pays_nothing_and_closes_the_window(StoreDialog.Choice choice)
    {
        _game.EnterGame();
        StartStore();
        Buy("gold_pack", choice);
        Assert.Equal((0, 0L), (Bought(100), _game.Owned(ServiceGame.Gold)));
        Assert.Null(UIManager.Instance.PurchaseWindow);
        Assert.Empty(Store.PendingPurchases);
    }

    [Fact]
    public void The_advert_removal_sets_the_flag_and_hides_the_banner()
    {
        _game.EnterGame();
        StartStore();
        // This product leads to shop row 101, which has the action RemoveAd and no reward, so the
        // result is a flag and not an item.
        Buy("remove_ads", StoreDialog.Choice.Buy);
        Assert.True(_game.DB.DBAdsManager.AdBuy);
        Assert.True(AdsManager.IsAdFree());
    }

    /// <summary>
    /// The property names of the anonymous objects become the JSON keys, so they must stay as the
    /// store reads them. An existing journal is replaced.
    /// </summary>
    void Journal(params (string Tx, string Product)[] pending) =>
        File.WriteAllText(Path.Combine(_game.DataDir, LocalStore.JournalFileName),
            JsonSerializer.Serialize(pending.Select(p => new { TransactionId = p.Tx, ProductId = p.Product })));

    [Fact]
    public void A_purchase_left_pending_is_delivered_at_the_next_start_and_paid_once_a_game_runs()
    {
        Journal(("tx-1", "gold_pack"));
        StartStore(); // on the title screen: no character is being played yet
        Assert.Equal(0, Bought(100));
        // The purchase has to stay pending here: completed before it could be paid, it would be
        // lost to the player.
        Assert.Single(Store.PendingPurchases);
        _game.EnterGame();
        _game.Host.Step(2);
        Assert.Equal(1, Bought(100));
        Assert.Empty(Store.PendingPurchases);
    }

    [Fact]
    public void A_purchase_delivered_again_after_it_was_paid_is_not_paid_twice()
    {
        // The same transaction id stands in the save as already paid and in the journal as
        // pending. The payout is skipped because of the saved id, yet the purchase must still be
        // completed, or it would stay pending.
        DBFunc.Save(Purchase.Key, new PurchaseData { TransactionIds = ["tx-1"] });
        Journal(("tx-1", "gold_pack"));
        _game.EnterGame();
        StartStore();
        Assert.Equal(0, Bought(100));
        Assert.Empty(Store.PendingPurchases);
    }

    [Fact]
    public void A_product_without_a_shop_row_is_completed_without_a_payout_or_an_error()
    {
        var logged = new List<string>();
        // Subscribed before the store starts, because the warning is logged while the pending
        // purchase is delivered.
        _game.W.Log.MessageLogged += e => logged.Add($"{e.Type}: {e.Message}");
        // The product orphan points to shop row 999, which the catalogue does not have.
        Journal(("tx-9", "orphan"));
        _game.EnterGame();
        StartStore();
        Assert.Empty(Store.PendingPurchases);
        Assert.Contains(logged, m => m.StartsWith("Warning") && m.Contains("orphan"));
        Assert.DoesNotContain(logged, m => m.StartsWith("Exception") || m.StartsWith("Error"));
    }

    [Fact]
    public void An_unreadable_journal_is_kept_aside_not_written_over()
    {
        string journal = Path.Combine(_game.DataDir, LocalStore.JournalFileName);
        // The text breaks off inside a property name, so it cannot be parsed as JSON.
        File.WriteAllText(journal, "[{\"TransactionId\": \"tx-1\", \"Produ");
        _game.EnterGame();
        StartStore();
        // Buying after the failed read shows that the store still works and that the old text
        // survives a later purchase.
        Buy("gold_pack", StoreDialog.Choice.Buy);
        string aside = Assert.Single(Directory.GetFiles(_game.DataDir, LocalStore.JournalFileName + ".unreadable-*"));
        Assert.Equal("[{\"TransactionId\": \"tx-1\", \"Produ", File.ReadAllText(aside));
        Assert.Equal(1, Bought(100));
    }

    [Fact]
    public void Buying_before_the_store_is_ready_or_an_unknown_product_does_nothing()
    {
        Purchase.Instance.BuyProduct("gold_pack");
        StartStore();
        Purchase.Instance.BuyProduct("not_sold");
        // Checked once for both calls: neither the early purchase nor the unknown product may have
        // opened a dialog.
        Assert.Null(Store.Dialog);
    }

    public void Dispose() => _game.Dispose();
}
