/*
 * Saved form of the storage list; a null list loads as empty.
 */
namespace Com.Talvane.Core.DB.Item;

public sealed class DBStorageData
{
    public List<DBItem>? ItemList;
}
