using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.WorldMap;

public sealed partial class DBWorldMapManager
{
    /// <summary>The items that take the player back to the recall map of the map it stands on.</summary>
    public static readonly IReadOnlyList<int> ReturnScrollIds = [30100000, 30100001];

    public static bool IsReturnScroll(int itemId) => ReturnScrollIds.Contains(itemId);

    /// <summary>
    /// Reads a return scroll: one is used up and the player arrives at the centre of the recall map of the map it
    /// stands on, saved in one commit. Refused with "AlreadyDie" while fallen, "DungeonProgress" or
    /// "BossRaidProgress" during a run, and "NotEnough_Item" without a scroll.
    /// </summary>
    /// <exception cref="ArgumentException">The item is not a return scroll.</exception>
    public string? UseReturnScroll(int itemId)
    {
        if (!IsReturnScroll(itemId)) throw new ArgumentException($"item {itemId} is not a return scroll", nameof(itemId));
        if (Character.DBStatusManager.GetHP() < 1) return "AlreadyDie";
        if (Character.DBDungeonManager.InProgress) return "DungeonProgress";
        if (Character.DBBossRaidManager.InProgress) return "BossRaidProgress";
        var inventory = Character.DBItemManager;
        if (!inventory.HasItemCount(itemId, 1)) return "NotEnough_Item";
        // a map without a row keeps the player where it is
        int recall = BGManager.Instance.GetMapRow(Here)?.Recall ?? Here;
        using SaveBatch batch = DBStore.Batch();
        inventory.RemoveItem(BGManager.Instance.GetItem(itemId).ItemType, itemId, 1, Guid.Empty);
        SetMap(recall, MapDirectionType.Center);
        Character.Save();
        return null;
    }
}
