/*
 * Saved form of the monster-collection entries; a null list loads as empty.
 */
namespace Com.Talvane.Core.DB.Shop;

public sealed class DBCollectionData
{
    public List<DBCollection>? CollectionList;
}
