using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The reward previews the windows show: the catalogue's reward rows as viewer item slots.</summary>
public static class RewardSlots
{
    /// <summary>
    /// Creates one viewer item slot per reward row under the parent, showing the amount count times; an equipment
    /// row shows a display-only piece (enchant 0, no options). Keeps no reference to the slots.
    /// </summary>
    public static void ShowRewardSlots(this BGManager catalogue, int rewardId, Transform parent, int count)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (BGReward row in catalogue.GetRewardList(rewardId))
        {
            UISlot? slot = parent.World.Resources.Instantiate<UISlot>(UISlot.Path, parent);
            if (slot is null) continue; // the registry has logged the missing template
            slot.SlotType = SlotType.Viewer;
            BGItem item = catalogue.GetItem(row.ItemId);
            int amount = checked(row.ItemQuantity * count);
            DBItem record = item.ItemType == ItemType.Equipment
                ? new DBEquipment(row.ItemId, amount, 0, null, null)
                : new DBItem(row.ItemId, amount);
            slot.Initialize(item, record);
        }
    }
}
