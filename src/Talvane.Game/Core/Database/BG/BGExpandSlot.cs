namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "ExpandSlot"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGExpandSlot
{
    public readonly int Level;

    public readonly int ConsumeId;

    public BGExpandSlot(int level, int consumeId)
    {
        Level = level;
        ConsumeId = consumeId;
    }
}
