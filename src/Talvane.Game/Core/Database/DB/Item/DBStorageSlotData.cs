namespace Com.Talvane.Core.DB.Item;

public sealed class DBStorageSlotData
{
    /// <summary>Storage expansions bought, one slot each.</summary>
    public int ExpandSlot;
}
