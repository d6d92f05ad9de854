namespace Com.Talvane.Core.DB.Item;

public sealed class DBInventoryData
{
    /// <summary>Inventory expansions bought, one slot each.</summary>
    public int ExpandSlot;
}
