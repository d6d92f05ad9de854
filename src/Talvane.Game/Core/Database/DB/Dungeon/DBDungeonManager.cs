using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Dungeon;

/// <summary>The character's dungeon progress, and the run in progress (never saved: a restart starts outside any run).</summary>
public sealed partial class DBDungeonManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBDungeonManager(DBCharacterManager character) => Character = character;

    public List<DBDungeon> DungeonList = [];

    /// <summary>One per record, in record order, each holding (dungeon id, count).</summary>
    public List<BehaviorSubject<(int Id, int Count)>> CountNotifiers { get; private set; } = [];

    /// <summary>The dungeon row being played, or null.</summary>
    public BehaviorSubject<BGDungeon?> CurrentDungeon { get; private set; } = null!;

    public bool InProgress;

    public void Load(DBDungeonData part)
    {
        DungeonList = part.DungeonList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    /// <summary>Adds a record (level 1, no clears) for each dungeon of the table the character has none for.</summary>
    public void InitDefaults()
    {
        bool added = false;
        foreach (int id in BGManager.Instance.GetDungeonIds())
        {
            if (DungeonList.Exists(d => d.Id == id)) continue;
            DungeonList.Add(new DBDungeon(id, 1, 0));
            added = true;
        }
        if (added) Character.MarkDirty();
    }

    public void CreateNotifiers()
    {
        CountNotifiers = DungeonList.ConvertAll(d => new BehaviorSubject<(int Id, int Count)>((d.Id, d.Count)));
        CurrentDungeon = new BehaviorSubject<BGDungeon?>(null);
    }

    public DBDungeonData GetData() => new() { DungeonList = DungeonList };

    public void Save() => Character.Save();

    public DBDungeon? FindDungeon(int id) => DungeonList.Find(d => d.Id == id);
}
