using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "EquipmentRandomStatType"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGEquipmentRandomStatType
{
    public readonly StatType StatType;

    public BGEquipmentRandomStatType(StatType statType)
    {
        StatType = statType;
    }
}
