namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Crafting"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGCrafting
{
    public readonly int RewardId;

    public readonly int ConsumeId;

    public BGCrafting(int rewardId, int consumeId)
    {
        RewardId = rewardId;
        ConsumeId = consumeId;
    }
}
