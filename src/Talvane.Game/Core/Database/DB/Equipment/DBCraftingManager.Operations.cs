namespace Com.Talvane.Core.DB.Equipment;

public sealed partial class DBCraftingManager
{
    /// <summary>The ids of every item obtained so far, in the order they were first obtained (a new list).</summary>
    public List<int> CraftingIds() => CraftingList.ConvertAll(static c => c.Id);
}
