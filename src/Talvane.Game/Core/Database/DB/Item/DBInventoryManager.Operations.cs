using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Item;

public sealed partial class DBInventoryManager
{
    /// <summary>
    /// Buys one more inventory slot with the cost of the next expansion level and saves the character in one
    /// commit; "NotEnough_Item" when the cost cannot be paid.
    /// </summary>
    public string? Expand()
    {
        int consumeId = BGManager.Instance.GetExpandSlot(ExpandSlot + 1).ConsumeId;
        DBItemManager inventory = Character.DBItemManager;
        if (!inventory.HasConsume(consumeId, 1)) return "NotEnough_Item";
        using SaveBatch batch = DBStore.Batch();
        BGManager.Instance.PayConsume(inventory, consumeId, null, 1);
        AddExpandSlot(1);
        Save();
        return null;
    }
}
