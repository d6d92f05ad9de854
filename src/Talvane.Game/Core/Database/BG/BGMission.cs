namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Mission"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGMission
{
    public readonly int Id;

    public readonly int Level;

    public readonly int RequireId;

    public readonly int RequireCount;

    public readonly int ConsumeId;

    public readonly int RewardId;

    public BGMission(int id, int level, int requireId, int requireCount, int consumeId, int rewardId)
    {
        Id = id;
        Level = level;
        RequireId = requireId;
        RequireCount = requireCount;
        ConsumeId = consumeId;
        RewardId = rewardId;
    }
}
