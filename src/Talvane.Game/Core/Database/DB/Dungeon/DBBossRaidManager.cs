using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Dungeon;

/// <summary>The character's boss-raid clears, and the raid in progress (never saved).</summary>
public sealed partial class DBBossRaidManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBBossRaidManager(DBCharacterManager character) => Character = character;

    public List<DBBossRaid> BossRaidList = [];

    /// <summary>One per record, in record order, each holding (boss-raid id, count).</summary>
    public List<BehaviorSubject<(int Id, int Count)>> CountNotifiers { get; private set; } = [];

    /// <summary>The boss-raid row being played, or null.</summary>
    public BehaviorSubject<BGBossRaid?> CurrentBossRaid { get; private set; } = null!;

    public bool InProgress;

    public void Load(DBBossRaidData part)
    {
        BossRaidList = part.BossRaidList ?? [];
        InitDefaults();
        CreateNotifiers();
    }

    /// <summary>Adds a record (no clears) for each boss raid of the table the character has none for.</summary>
    public void InitDefaults()
    {
        bool added = false;
        foreach (BGBossRaid row in BGManager.BGBossRaidList)
        {
            if (BossRaidList.Exists(b => b.Id == row.Id)) continue;
            BossRaidList.Add(new DBBossRaid(row.Id, 0));
            added = true;
        }
        if (added) Character.MarkDirty();
    }

    public void CreateNotifiers()
    {
        CountNotifiers = BossRaidList.ConvertAll(b => new BehaviorSubject<(int Id, int Count)>((b.Id, b.Count)));
        CurrentBossRaid = new BehaviorSubject<BGBossRaid?>(null);
    }

    public DBBossRaidData GetData() => new() { BossRaidList = BossRaidList };

    public void Save() => Character.Save();

    public DBBossRaid? FindBossRaid(int id) => BossRaidList.Find(b => b.Id == id);
}
