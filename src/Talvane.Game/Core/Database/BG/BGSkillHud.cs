namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "SkillHud"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGSkillHud
{
    public readonly int Id;

    public readonly int ConsumeId;

    public BGSkillHud(int id, int consumeId)
    {
        Id = id;
        ConsumeId = consumeId;
    }
}
