namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "ExpandStorageSlot"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGExpandStorageSlot
{
    public readonly int Level;

    public readonly int ConsumeId;

    public BGExpandStorageSlot(int level, int consumeId)
    {
        Level = level;
        ConsumeId = consumeId;
    }
}
