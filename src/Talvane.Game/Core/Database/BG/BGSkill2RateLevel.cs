namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Skill2RateLevel"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGSkill2RateLevel
{
    public readonly int Grade;

    public readonly int Count;

    public BGSkill2RateLevel(int grade, int count)
    {
        Grade = grade;
        Count = count;
    }
}
