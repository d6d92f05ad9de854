namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Exp"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGExp
{
    public readonly int Level;

    public readonly int Exp;

    public BGExp(int level, int exp)
    {
        Level = level;
        Exp = exp;
    }
}
