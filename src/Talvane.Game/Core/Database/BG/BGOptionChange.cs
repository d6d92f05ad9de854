namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "OptionChange"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGOptionChange
{
    public readonly int Row;

    public readonly int ItemOptionRowRate;

    public readonly int ConsumeId;

    public BGOptionChange(int row, int itemOptionRowRate, int consumeId)
    {
        Row = row;
        ItemOptionRowRate = itemOptionRowRate;
        ConsumeId = consumeId;
    }
}
