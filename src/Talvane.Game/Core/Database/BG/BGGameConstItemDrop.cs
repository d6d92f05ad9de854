namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "GameConstItemDrop"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGGameConstItemDrop
{
    public readonly int ItemDropRange;

    public readonly float ItemDropMoveDuration;

    public readonly int ItemDropMoveY;

    public readonly int ItemDropDestroyTime;

    public BGGameConstItemDrop(int itemDropRange, float itemDropMoveDuration, int itemDropMoveY, int itemDropDestroyTime)
    {
        ItemDropRange = itemDropRange;
        ItemDropMoveDuration = itemDropMoveDuration;
        ItemDropMoveY = itemDropMoveY;
        ItemDropDestroyTime = itemDropDestroyTime;
    }
}
