namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Costume"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGCostume
{
    public readonly int Id;

    public readonly int StatId;

    public BGCostume(int id, int statId)
    {
        Id = id;
        StatId = statId;
    }
}
