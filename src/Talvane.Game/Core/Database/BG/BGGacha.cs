using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Gacha"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGGacha
{
    public readonly GachaType Type;

    public readonly int Level;

    public readonly IReadOnlyList<int>? List;

    public BGGacha(GachaType type, int level, IReadOnlyList<int>? list)
    {
        Type = type;
        Level = level;
        List = list;
    }
}
