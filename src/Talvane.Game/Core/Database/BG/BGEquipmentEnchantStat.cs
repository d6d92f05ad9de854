using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "EquipmentEnchantStat"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGEquipmentEnchantStat
{
    public readonly EquipmentType EquipmentType;

    public readonly StatType StatType;

    public BGEquipmentEnchantStat(EquipmentType equipmentType, StatType statType)
    {
        EquipmentType = equipmentType;
        StatType = statType;
    }
}
