using Com.Talvane.Core.Type;
using R3;

namespace Com.Talvane.Core.DB.WorldMap;

public sealed partial class DBStatusManager
{
    public int GetLevel() => Level;

    public int GetHP() => HP;

    public int GetMP() => MP;

    public int GetExp() => Exp;

    public int GetStatPoint() => StatPoint;

    public void SetLevel(int value)
    {
        Level = value;
        LevelNotifier.OnNext(value);
    }

    public void SetHP(int value)
    {
        HP = value;
        HPNotifier.OnNext(value);
    }

    public void SetMP(int value)
    {
        MP = value;
        MPNotifier.OnNext(value);
    }

    public void SetExp(int value)
    {
        Exp = value;
        ExpNotifier.OnNext(value);
    }

    /// <summary>Adds unspent points (n may be negative, as when they are spent) and signals. The caller saves.</summary>
    public void AddStatPoint(int n)
    {
        StatPoint += n;
        StatPointNotifier.OnNext(Unit.Default);
    }

    /// <summary>Points spent on the stat; 0 for a stat never raised.</summary>
    public int GetStatUp(StatType stat) => StatUpDic.GetValueOrDefault(stat);

    /// <summary>Spends n more points on the stat and signals. The caller saves.</summary>
    public void AddStatUp(StatType stat, int n)
    {
        StatUpDic[stat] = StatUpDic.GetValueOrDefault(stat) + n;
        StatUpNotifier.OnNext(Unit.Default);
    }
}
