using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "StatusUp"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGStatusUP
{
    public readonly StatType StatType;

    public BGStatusUP(StatType statType)
    {
        StatType = statType;
    }
}
