using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.WorldMap;

public sealed class DBStatusData
{
    public JobType Job;

    /// <summary>0 until the character has been set up.</summary>
    public int Level;

    public int HP;
    public int MP;
    public int Exp;

    /// <summary>Status points not yet spent.</summary>
    public int StatPoint;

    /// <summary>Points spent on each stat.</summary>
    public Dictionary<StatType, int>? StatUpDic = [];
}
