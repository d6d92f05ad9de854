using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Collection"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGCollection
{
    public readonly int Id;

    public readonly int RequireCount;

    public readonly StatType StatType;

    public readonly int Value;

    public BGCollection(int id, int requireCount, StatType statType, int value)
    {
        Id = id;
        RequireCount = requireCount;
        StatType = statType;
        Value = value;
    }
}
