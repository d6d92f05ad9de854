using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "ArtifactCollect"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGArtifactCollect
{
    public readonly int Count;

    public readonly StatType Stat;

    public readonly int StatValue;

    public BGArtifactCollect(int count, StatType stat, int statValue)
    {
        Count = count;
        Stat = stat;
        StatValue = statValue;
    }
}
