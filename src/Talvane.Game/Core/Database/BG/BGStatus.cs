using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Status"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGStatus
{
    public readonly StatType StatType;

    public BGStatus(StatType statType)
    {
        StatType = statType;
    }
}
