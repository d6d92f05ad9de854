/*
 * Saved form of the mileage total and its steps; the list may be null.
 */
namespace Com.Talvane.Core.DB.Shop;

public sealed class DBMileageData
{
    public int TotalMileage;
    public List<DBMileage>? MileageList;
}
