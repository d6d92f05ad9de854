using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Equipment;

public sealed class DBPotionHudData
{
    public List<DBPotionHud>? PotionHudList;

    /// <summary>Per potion kind, the moment until which its potions cool down.</summary>
    public Dictionary<PotionBuffType, DateTime>? PotionCoolTime;
}
