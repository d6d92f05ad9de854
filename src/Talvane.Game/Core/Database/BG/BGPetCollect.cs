using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "PetCollect"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGPetCollect
{
    public readonly int Count;

    public readonly StatType Stat;

    public readonly int StatValue;

    public BGPetCollect(int count, StatType stat, int statValue)
    {
        Count = count;
        Stat = stat;
        StatValue = statValue;
    }
}
