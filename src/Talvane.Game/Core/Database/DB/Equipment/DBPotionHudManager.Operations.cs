using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Services;

namespace Com.Talvane.Core.DB.Equipment;

/// <summary>
/// The HUD's potion slots and the potion cool-downs. A cool-down end is kept as a UTC moment, so a change of the
/// device's time zone or summer time does not shift it; an end saved without a zone is read as UTC.
/// </summary>
public sealed partial class DBPotionHudManager
{
    private IClock? clock;

    /// <summary>The device clock the cool-downs run on: the running game's unless one is set.</summary>
    public IClock Clock
    {
        get => clock ??= World.CurrentOrNull?.Clock ?? new SystemClock();
        set => clock = value;
    }

    /// <summary>Empties the slot (nothing when it holds nothing) and publishes the list.</summary>
    public void ClearPotionSlot(int index)
    {
        int at = PotionHudList.FindIndex(p => p.Index == index);
        if (at >= 0) PotionHudList.RemoveAt(at);
        PotionHudListNotifier.OnNext(PotionHudList);
    }

    /// <summary>The player picked a potion for a slot: the same potion again empties the slot. Saves the character.</summary>
    public void ChoosePotion(int index, int itemId)
    {
        if (PotionHudList.Find(p => p.Index == index)?.ItemId == itemId) ClearPotionSlot(index);
        else SetPotionSlot(index, itemId);
        Save();
    }

    /// <summary>Seconds left of the kind's cool-down, cut down to one decimal; 0 when it is over or never started.</summary>
    public float RemainingCooldown(PotionBuffType kind)
    {
        DateTime now = Clock.UtcNow;
        DateTime end = PotionCoolTime.TryGetValue(kind, out DateTime stored) ? ToUtc(stored) : now;
        double seconds = (end - now).TotalSeconds;
        return seconds > 0 ? (float)(Math.Floor(seconds * 10) / 10) : 0f;
    }

    /// <summary>Sets the moment the kind's cool-down ends (kept in UTC), replacing an earlier one.</summary>
    public void SetCoolTimeEnd(PotionBuffType kind, DateTime end) => PotionCoolTime[kind] = ToUtc(end);

    /// <summary>
    /// Uses the potion on the slot: nothing when the slot is empty, the potion is not held or its kind is cooling
    /// down (null). Otherwise removes one potion, starts the kind's cool-down, saves both in one commit and returns
    /// the potion's row, whose <c>Value</c> the caller gives as HP or MP before it plays the potion sound.
    /// </summary>
    public BGPotion? UsePotion(int index)
    {
        DBPotionHud? slot = PotionHudList.Find(p => p.Index == index);
        if (slot is null || !Character.DBItemManager.HasItemCount(slot.ItemId, 1)) return null;
        BGPotion potion = BGManager.Instance.GetPotion(slot.ItemId);
        if (RemainingCooldown(potion.PotionBuffType) > 0) return null;

        using SaveBatch batch = DBStore.Batch();
        Character.DBItemManager.RemovePotion(slot.ItemId, 1);
        Character.DBItemManager.Save();
        SetCoolTimeEnd(potion.PotionBuffType, Clock.UtcNow.AddSeconds(potion.Cooldown));
        Save();
        return potion;
    }

    private static DateTime ToUtc(DateTime t) => t.Kind switch
    {
        DateTimeKind.Local => t.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(t, DateTimeKind.Utc),
        _ => t,
    };
}
