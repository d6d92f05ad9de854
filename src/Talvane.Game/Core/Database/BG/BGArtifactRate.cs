namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "ArtifactRate"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGArtifactRate
{
    public readonly int Level;

    public readonly int Grade;

    public readonly int Rate;

    public BGArtifactRate(int level, int grade, int rate)
    {
        Level = level;
        Grade = grade;
        Rate = rate;
    }
}
