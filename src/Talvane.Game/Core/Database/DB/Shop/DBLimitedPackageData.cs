/*
 * Saved form of the package offers; a null list loads as empty.
 */
namespace Com.Talvane.Core.DB.Shop;

public sealed class DBLimitedPackageData
{
    public List<DBLimitedPackage>? PackageList;
}
