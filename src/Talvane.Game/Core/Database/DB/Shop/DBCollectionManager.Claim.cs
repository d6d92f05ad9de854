using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Shop;

public sealed partial class DBCollectionManager
{
    /// <summary>What every completed collection entry pays once.</summary>
    public const int ClaimItemId = 10100000, ClaimItemCount = 10;

    /// <summary>
    /// Claims a completed entry's reward once: refused with "Max_Item" when the item would pass its maximum, and
    /// with "Max_Inventory" when it needs a slot the inventory does not have free. The grant and the claimed mark
    /// commit together, so a crash neither loses the reward nor lets it be claimed twice.
    /// </summary>
    /// <returns>Whether the reward was granted.</returns>
    public bool Claim(int id)
    {
        if (!IsClaimable(id)) return false;
        DBManager db = DBManager.Instance;
        DBItemManager inventory = db.CurrentCharacter is { IsLoaded: true } character
            ? character.DBItemManager
            : throw new InvalidOperationException($"no character is loaded in slot {db.characterId}");
        if (inventory.WouldExceedMax(ClaimItemId, ClaimItemCount)) return db.Refuse("Max_Item");
        BGItem item = BGManager.Instance.GetItem(ClaimItemId);
        if (!inventory.HasRoomFor([(item, new DBItem(ClaimItemId, ClaimItemCount))])) return db.Refuse("Max_Inventory");
        using (DBStore.Batch())
        {
            inventory.AddItem(item.ItemType, ClaimItemId, ClaimItemCount);
            inventory.Save();
            MarkRewarded(id);
            Save();
        }
        db.ShowGranted([(item, new DBItem(ClaimItemId, ClaimItemCount))]);
        return true;
    }
}
