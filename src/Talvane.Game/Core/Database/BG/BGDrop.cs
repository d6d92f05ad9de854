namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Drop"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGDrop
{
    public readonly int Id;

    public readonly int ItemId;

    public readonly int Count;

    public readonly int DropRate;

    public BGDrop(int id, int itemId, int count, int dropRate)
    {
        Id = id;
        ItemId = itemId;
        Count = count;
        DropRate = dropRate;
    }
}
