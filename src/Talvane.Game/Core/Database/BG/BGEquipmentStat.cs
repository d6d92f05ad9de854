using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "EquipmentStat"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGEquipmentStat
{
    public readonly int Id;

    public readonly StatType StatType;

    public readonly int MinValue;

    public readonly int MaxValue;

    public BGEquipmentStat(int id, StatType statType, int minValue, int maxValue)
    {
        Id = id;
        StatType = statType;
        MinValue = minValue;
        MaxValue = maxValue;
    }
}
