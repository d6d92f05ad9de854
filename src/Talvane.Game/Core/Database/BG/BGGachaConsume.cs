using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "GachaConsume"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGGachaConsume
{
    public readonly GachaType Type;

    public readonly int Count;

    public readonly int ConsumeId;

    public BGGachaConsume(GachaType type, int count, int consumeId)
    {
        Type = type;
        Count = count;
        ConsumeId = consumeId;
    }
}
