namespace Com.Talvane.Core.System.Platform;

/// <summary>A completed purchase: the product and the store's transaction id.</summary>
public sealed record StorePurchase(StoreProduct Product, string TransactionId);
