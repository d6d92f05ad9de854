namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Enchant"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGEnchant
{
    public readonly int Level;

    public readonly int SuccessRate;

    public readonly int FailureRate;

    public readonly int DestroyedRate;

    public readonly int ConsumeId;

    public BGEnchant(int level, int successRate, int failureRate, int destroyedRate, int consumeId)
    {
        Level = level;
        SuccessRate = successRate;
        FailureRate = failureRate;
        DestroyedRate = destroyedRate;
        ConsumeId = consumeId;
    }
}
