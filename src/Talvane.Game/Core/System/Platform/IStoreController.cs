namespace Com.Talvane.Core.System.Platform;

/// <summary>The initialised store: its products and the purchase flow.</summary>
public interface IStoreController
{
    StoreProduct? WithID(string productId);
    void InitiatePurchase(StoreProduct product);

    /// <summary>Completes a purchase that the game answered with Pending.</summary>
    void ConfirmPendingPurchase(StorePurchase purchase);
}
