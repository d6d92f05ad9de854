using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB;

public sealed partial class DBManager
{
    /// <summary>
    /// The checks before a claim grants its reward once: room in the current character's inventory for it
    /// ("Max_Inventory") and the stack limits ("Max_Item"). A refusal is shown and returned; null when it fits.
    /// </summary>
    public string? RefuseReward(int rewardId)
    {
        DBItemManager inventory = CurrentCharacter is { IsLoaded: true } character
            ? character.DBItemManager
            : throw new InvalidOperationException($"no character is loaded in slot {characterId}");
        string? refusal = null;
        if (!inventory.HasRoomFor(BGManager.Instance.GetRewardPreview(rewardId, 1))) refusal = "Max_Inventory";
        else if (inventory.AnyWouldExceedMax(BGManager.Instance.GetRewardList(rewardId), 1)) refusal = "Max_Item";
        if (refusal is not null) Feedback?.ShowAlertMessage(refusal);
        return refusal;
    }

    /// <summary>Refuses with a message key, shown; always false, for the claims' early returns.</summary>
    internal bool Refuse(string key)
    {
        Feedback?.ShowAlertMessage(key);
        return false;
    }

    /// <summary>What a granted claim shows once everything is saved: the rewards under "Success_Reward", and the reward sound.</summary>
    internal void ShowGranted(List<(BGItem Item, DBItem Record)> rewards)
    {
        Feedback?.ShowAlertSlot("Success_Reward", rewards);
        Feedback?.PlaySound(SFXType.Reward);
    }
}
