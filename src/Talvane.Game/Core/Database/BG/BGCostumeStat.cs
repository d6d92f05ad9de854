using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "CostumeStat"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGCostumeStat
{
    public readonly int Id;

    public readonly StatType StatType;

    public readonly int Value;

    public BGCostumeStat(int id, StatType statType, int value)
    {
        Id = id;
        StatType = statType;
        Value = value;
    }
}
