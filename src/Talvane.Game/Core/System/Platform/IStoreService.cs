using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.System.Platform;

/// <summary>The store for in-app purchases: initialised with a listener and the products to sell.</summary>
public interface IStoreService
{
    void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products);
}
