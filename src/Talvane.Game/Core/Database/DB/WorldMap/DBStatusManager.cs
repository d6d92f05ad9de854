using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.Type;
using R3;

namespace Com.Talvane.Core.DB.WorldMap;

/// <summary>The character's job, level, HP, MP, experience and status points (the rules on them are the player status's).</summary>
public sealed partial class DBStatusManager : IDBBaseCharacterManager
{
    /// <summary>Stands for "full" until the player status clamps it to the real maximum.</summary>
    public const int Full = int.MaxValue;

    public readonly DBCharacterManager Character;

    public DBStatusManager(DBCharacterManager character) => Character = character;

    public JobType Job;
    public int Level;
    public int HP;
    public int MP;
    public int Exp;
    public int StatPoint;
    public Dictionary<StatType, int> StatUpDic = [];

    public BehaviorSubject<int> LevelNotifier { get; private set; } = null!;

    public BehaviorSubject<int> HPNotifier { get; private set; } = null!;

    public BehaviorSubject<int> MPNotifier { get; private set; } = null!;

    public BehaviorSubject<int> ExpNotifier { get; private set; } = null!;

    /// <summary>Signals that the points spent on some stat changed.</summary>
    public Subject<Unit> StatUpNotifier { get; private set; } = null!;

    /// <summary>Signals that the unspent points changed.</summary>
    public Subject<Unit> StatPointNotifier { get; private set; } = null!;

    public void Load(DBStatusData part)
    {
        Job = part.Job;
        Level = part.Level;
        HP = part.HP;
        MP = part.MP;
        Exp = part.Exp;
        StatPoint = part.StatPoint;
        StatUpDic = part.StatUpDic ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    /// <summary>A character never set up (level 0) starts at level 1 with full HP and MP.</summary>
    public void InitDefaults()
    {
        if (Level != 0) return;
        Level = 1;
        HP = Full;
        MP = Full;
        Character.MarkDirty();
    }

    public void CreateNotifiers()
    {
        LevelNotifier = new BehaviorSubject<int>(Level);
        HPNotifier = new BehaviorSubject<int>(HP);
        MPNotifier = new BehaviorSubject<int>(MP);
        ExpNotifier = new BehaviorSubject<int>(Exp);
        StatUpNotifier = new Subject<Unit>();
        StatPointNotifier = new Subject<Unit>();
    }

    public DBStatusData GetData() => new()
    {
        Job = Job,
        Level = Level,
        HP = HP,
        MP = MP,
        Exp = Exp,
        StatPoint = StatPoint,
        StatUpDic = StatUpDic,
    };

    public void Save() => Character.Save();
}
