using System.Globalization;
using System.Text.Json;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.System.Platform;

/// <summary>
/// Our own store for a desktop with no app store. A purchase opens an in-game dialog with the product and its price
/// and the choices buy, cancel and fail. A bought purchase the game has not completed stays in a journal in the
/// data folder and is delivered again at the next start, as a store does. No money changes hands.
/// </summary>
public sealed class LocalStore : IStoreService, IStoreController, IStoreExtensions
{
    public const string JournalFileName = "store-pending.json";

    sealed record Pending(string TransactionId, string ProductId);

    readonly World _world;
    readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    IStoreListener? _listener;

    public LocalStore(World world) => _world = world;

    string JournalPath => Path.Combine(_world.Launch.DataDirectory, JournalFileName);

    /// <summary>The dialog of the purchase in progress, if any.</summary>
    public StoreDialog? Dialog { get; private set; }

    public void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products)
    {
        _listener = listener;
        _products.Clear();
        foreach (var (id, type) in products) _products[id] = new StoreProduct(id, type, PriceOf(id), AvailableToPurchase: true);
        listener.OnInitialized(this, this);
        foreach (var p in ReadJournal())
        {
            // a purchase bought but never completed, as the store delivers it again
            if (_products.TryGetValue(p.ProductId, out var product)) Deliver(new StorePurchase(product, p.TransactionId));
        }
    }

    // the shop row's store price, shown in the dialog
    static string PriceOf(string productId)
    {
        var row = BGManager.BGPurchaseList.FirstOrDefault(r => r.Id == productId);
        var shop = row == null ? null : BGManager.BGShopList.FirstOrDefault(s => s.Id == row.ShopId);
        return shop == null ? "" : "₩" + shop.PurchasePrice.ToString("N0", CultureInfo.InvariantCulture);
    }

    public StoreProduct? WithID(string productId) => _products.GetValueOrDefault(productId);

    public void InitiatePurchase(StoreProduct product)
    {
        if (Dialog.IsAlive()) return;
        Dialog = StoreDialog.Open(_world, product, choice =>
        {
            Dialog = null;
            switch (choice)
            {
                case StoreDialog.Choice.Buy:
                    var purchase = new StorePurchase(product, Guid.NewGuid().ToString("N"));
                    AddToJournal(purchase);
                    Deliver(purchase);
                    break;
                case StoreDialog.Choice.Cancel:
                    _listener?.OnPurchaseFailed(product, "UserCancelled");
                    break;
                default:
                    _listener?.OnPurchaseFailed(product, "PaymentDeclined");
                    break;
            }
        });
    }

    /// <summary>For tests and scripted runs: what the dialog's buttons do.</summary>
    public void Choose(StoreDialog.Choice choice) => Dialog?.Choose(choice);

    void Deliver(StorePurchase purchase)
    {
        if (_listener?.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete) RemoveFromJournal(purchase.TransactionId);
    }

    public void ConfirmPendingPurchase(StorePurchase purchase) => RemoveFromJournal(purchase.TransactionId);

    /// <summary>The purchases bought and not yet completed.</summary>
    public IReadOnlyList<(string TransactionId, string ProductId)> PendingPurchases =>
        ReadJournal().Select(p => (p.TransactionId, p.ProductId)).ToList();

    List<Pending> ReadJournal()
    {
        try
        {
            if (!File.Exists(JournalPath)) return new();
            return JsonSerializer.Deserialize<List<Pending>>(File.ReadAllText(JournalPath)) ?? new();
        }
        catch (JsonException e)
        {
            // kept aside, never written over: the purchases in it were bought
            string where;
            try
            {
                where = $"it was kept as \"{KeepAside()}\"";
            }
            catch (Exception m) when (m is IOException or UnauthorizedAccessException)
            {
                where = $"keeping it aside failed: {m.Message}";
            }
            _world.Log.Warning($"the store journal could not be read ({e.Message}); {where}");
            return new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"the store journal could not be read: {e.Message}");
            return new();
        }
    }

    string KeepAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{JournalPath}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{JournalPath}.unreadable-{stamp}-{n}";
        File.Move(JournalPath, aside);
        return aside;
    }

    void WriteJournal(List<Pending> list)
    {
        string tmp = JournalPath + ".tmp";
        File.WriteAllText(tmp, JsonSerializer.Serialize(list));
        File.Move(tmp, JournalPath, overwrite: true);
    }

    void AddToJournal(StorePurchase p)
    {
        var list = ReadJournal();
        list.Add(new Pending(p.TransactionId, p.Product.Id));
        WriteJournal(list);
    }

    void RemoveFromJournal(string transactionId)
    {
        var list = ReadJournal();
        if (list.RemoveAll(p => p.TransactionId == transactionId) > 0) WriteJournal(list);
    }
}
