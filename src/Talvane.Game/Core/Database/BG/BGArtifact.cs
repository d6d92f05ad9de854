using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Artifact"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGArtifact
{
    public readonly int Id;

    public readonly int Grade;

    public readonly int Level;

    public readonly int NeedCount;

    public readonly int ConsumeId;

    public readonly int StatId;

    public readonly ContentAsset? ItemImg;

    public BGArtifact(int id, int grade, int level, int needCount, int consumeId, int statId, ContentAsset? itemImg)
    {
        Id = id;
        Grade = grade;
        Level = level;
        NeedCount = needCount;
        ConsumeId = consumeId;
        StatId = statId;
        ItemImg = itemImg;
    }
}
