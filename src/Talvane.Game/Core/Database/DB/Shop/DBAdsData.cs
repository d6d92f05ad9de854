namespace Com.Talvane.Core.DB.Shop;

public sealed class DBAdsData
{
    public List<DBAds>? AdsList;

    /// <summary>The advert-removal product has been bought.</summary>
    public bool AdBuy;
}
