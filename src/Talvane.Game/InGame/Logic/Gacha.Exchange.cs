using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Logic;

// The pet gacha's exchange: the surplus exchange item (what repeated pets turn into) traded in for a reward.
public static partial class Gacha
{
    public const string MaxInventoryKey = "Max_Inventory";

    /// <summary>
    /// How many times the exchange is made at once: every full batch of the first cost row's item the character
    /// holds, and at least one (which then fails the cost test when even one batch is missing).
    /// </summary>
    public static int ExchangeBatches(DBItemManager inventory, int consumeId)
    {
        List<BGConsume> rows = BGManager.Instance.GetConsumeList(consumeId);
        if (rows.Count == 0 || rows[0].ItemQuantity < 1) return 1;
        long owned = ItemListRules.HeldCount(inventory.ItemList, rows[0].ItemId);
        return (int)Math.Clamp(owned / rows[0].ItemQuantity, 1, int.MaxValue);
    }

    /// <summary>
    /// Trades every full batch of the exchange item for the exchange reward, once per batch. Refused, with nothing
    /// changed, when even one batch is missing ("NotEnough_Item"), when the rewards would not fit in the free cells
    /// ("Max_Inventory") or when a reward item would pass its maximum ("Max_Item"). The payment and the grant commit
    /// together; then the rewards are shown with the reward sound.
    /// </summary>
    /// <returns>False when the exchange was refused.</returns>
    public static bool ExchangePet()
    {
        BGGameConstFeature feature = BGManager.GameConstFeature;
        int consumeId = feature.PetGachaExchangeConsumeId, rewardId = feature.PetGachaExchangeRewardId;
        DBItemManager inventory = Character().DBItemManager;
        int batches = ExchangeBatches(inventory, consumeId);
        string? refusal = null;
        if (!inventory.HasConsume(consumeId, batches)) refusal = NotEnoughItemKey;
        // the rewards must fit: a full inventory would otherwise grow past its cells
        else if (!inventory.HasRoomFor(BGManager.Instance.GetRewardPreview(rewardId, batches))) refusal = MaxInventoryKey;
        else if (inventory.AnyWouldExceedMax(BGManager.Instance.GetRewardList(rewardId), batches)) refusal = MaxItemKey;
        if (refusal is not null)
        {
            Feedback?.ShowAlertMessage(refusal);
            return false;
        }

        List<(BGItem Item, DBItem Record)> granted;
        using (DBStore.Batch())
        {
            if (!BGManager.Instance.PayConsume(consumeId, null, batches))
            {
                Feedback?.ShowAlertMessage(NotEnoughItemKey);
                return false;
            }
            granted = BGManager.Instance.GiveReward(rewardId, batches);
        }
        Feedback?.ShowAlertSlot(SuccessKey, granted);
        Feedback?.PlaySound(SFXType.Reward);
        return true;
    }
}
