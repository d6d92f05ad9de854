using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.System.Platform;

/// <summary>A product the store sells.</summary>
public sealed record StoreProduct(string Id, ProductType Type, string Price, bool AvailableToPurchase);
