namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "ArtifactRateLevel"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGArtifactRateLevel
{
    public readonly int Level;

    public readonly int Count;

    public BGArtifactRateLevel(int level, int count)
    {
        Level = level;
        Count = count;
    }
}
