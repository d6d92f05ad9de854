namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "PetRateLevel"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGPetRateLevel
{
    public readonly int Level;

    public readonly int Count;

    public BGPetRateLevel(int level, int count)
    {
        Level = level;
        Count = count;
    }
}
