namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Reward"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGReward
{
    public readonly int Id;

    public readonly int ItemId;

    public readonly int ItemQuantity;

    public BGReward(int id, int itemId, int itemQuantity)
    {
        Id = id;
        ItemId = itemId;
        ItemQuantity = itemQuantity;
    }
}
