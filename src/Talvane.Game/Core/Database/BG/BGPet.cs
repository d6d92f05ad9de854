namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Pet"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGPet
{
    public readonly int Id;

    public readonly int Grade;

    public readonly int RewardId;

    public readonly int StatId;

    public BGPet(int id, int grade, int rewardId, int statId)
    {
        Id = id;
        Grade = grade;
        RewardId = rewardId;
        StatId = statId;
    }
}
