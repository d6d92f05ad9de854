/*
 * Carries obtained-item records to and from the save; a null list loads as empty.
 */
namespace Com.Talvane.Core.DB.Equipment;

public sealed class DBCraftingData
{
    public List<DBCrafting>? CraftingList;
}
