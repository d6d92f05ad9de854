using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "PetStat"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGPetStat
{
    public readonly int Id;

    public readonly StatType StatType;

    public readonly int Value;

    public BGPetStat(int id, StatType statType, int value)
    {
        Id = id;
        StatType = statType;
        Value = value;
    }
}
