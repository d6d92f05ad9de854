using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.System.Ads;
using Com.Talvane.Core.System.Platform;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;

namespace Com.Talvane.Core.System;

/// <summary>
/// The game's link to the store: registers one product per purchase row at boot, starts a purchase from the purchase
/// window, and pays a completed purchase out through its shop row, once per store transaction.
/// </summary>
public sealed class Purchase : Singleton<Purchase>, IStoreListener
{
    /// <summary>The save entry of the transactions already paid out.</summary>
    public const string Key = "PurchaseData";

    World? _world;
    IStoreController? storeController;
    IStoreExtensions? extensionProvider;
    readonly List<StorePurchase> _waiting = new();
    bool _waitingForGame;

    /// <summary>The store; the local one of this game unless one is set before <see cref="Initialize"/>.</summary>
    public IStoreService? Service { get; set; }

    public bool IsInitialized => storeController != null && extensionProvider != null;

    public void Initialize() => InitializeStore();

    public void InitializeStore()
    {
        if (IsInitialized) return;
        _world = World.Current;
        Service ??= new LocalStore(_world);
        var products = BGManager.BGPurchaseList.Where(p => !string.IsNullOrEmpty(p.Id))
            .Select(p => (p.Id!, p.ProductType)).ToList();
        Service.Initialize(this, products);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        storeController = controller;
        extensionProvider = extensions;
    }

    /// <summary>Nothing retries: the store stays closed for this run.</summary>
    public void OnInitializeFailed(string reason, string? message)
    {
    }

    /// <summary>The buy button: starts the store's purchase when the store offers the product now.</summary>
    public void BuyProduct(string productId)
    {
        if (storeController == null || extensionProvider == null) return;
        var product = storeController.WithID(productId);
        if (product is { AvailableToPurchase: true }) storeController.InitiatePurchase(product);
    }

    /// <summary>
    /// A completed purchase. It is paid out on the main thread while a character is being played; otherwise (a
    /// purchase delivered again at start, on the title screen) it stays pending and is paid once a game runs.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        var world = _world ?? World.Current;
        if (!world.IsMainThread || !InGame(world))
        {
            Wait(world, purchase);
            return PurchaseProcessingResult.Pending;
        }
        PayOut(world, purchase);
        UIManager.Instance.ClosePurchase();
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, string reason) => UIManager.Instance.ClosePurchase();

    static bool InGame(World w) =>
        w.Scenes.ActiveScene.Name == SceneLoader.GameScene && !SceneLoader.Instance.IsLoading &&
        DBManager.Instance.CurrentCharacter is { IsLoaded: true };

    void Wait(World world, StorePurchase purchase)
    {
        lock (_waiting) _waiting.Add(purchase);
        world.Post(() =>
        {
            if (_waitingForGame) return;
            _waitingForGame = true;
            world.Run(async () =>
            {
                try
                {
                    while (!InGame(world)) await world.NextFrame();
                    StorePurchase[] due;
                    lock (_waiting)
                    {
                        due = _waiting.ToArray();
                        _waiting.Clear();
                    }
                    foreach (var p in due)
                    {
                        PayOut(world, p);
                        storeController?.ConfirmPendingPurchase(p);
                    }
                }
                finally
                {
                    _waitingForGame = false;
                }
            });
        });
    }

    /// <summary>Pays a purchase once: a transaction already paid, an unknown product or a missing shop row pays nothing.</summary>
    void PayOut(World world, StorePurchase purchase)
    {
        var record = DBFunc.Load<PurchaseData>(Key);
        var paid = record.TransactionIds ?? new List<string>();
        if (paid.Contains(purchase.TransactionId)) return;
        var row = BGManager.BGPurchaseList.FirstOrDefault(p => p.Id == purchase.Product.Id);
        var shop = row == null ? null : BGManager.BGShopList.FirstOrDefault(s => s.Id == row.ShopId);
        using (DBStore.Batch())
        {
            if (shop == null)
                world.Log.Warning($"the store delivered '{purchase.Product.Id}', which no shop row sells; completed without a payout");
            else if (!new ShopPayment().Pay(shop))
                world.Log.Warning($"the shop row {shop.Id} of '{purchase.Product.Id}' was refused; completed without a payout");
            // the payout and its mark commit together
            paid.Add(purchase.TransactionId);
            record.TransactionIds = paid;
            DBFunc.Save(Key, record);
        }
        if (shop?.Action == ShopActionType.RemoveAd) AdsManager.Instance.HideBanner();
    }
}
