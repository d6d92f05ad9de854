namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Skill2Rate"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGSkill2Rate
{
    public readonly int Level;

    public readonly int Grade;

    public readonly int Rate;

    public BGSkill2Rate(int level, int grade, int rate)
    {
        Level = level;
        Grade = grade;
        Rate = rate;
    }
}
