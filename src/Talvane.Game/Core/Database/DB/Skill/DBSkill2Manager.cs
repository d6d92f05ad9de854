using R3;

namespace Com.Talvane.Core.DB.Skill;

/// <summary>The account's skill2 collection and its gacha draw count, saved under "Skill2Data".</summary>
public sealed partial class DBSkill2Manager : IDBBaseManager
{
    public const string Key = "Skill2Data";

    public List<DBSkill2> Skill2List = [];
    public int GachaCount;

    public BehaviorSubject<List<DBSkill2>> Skill2ListNotifier { get; private set; } = null!;

    public BehaviorSubject<int> GachaCountNotifier { get; private set; } = null!;

    public void Load()
    {
        DBSkill2Data record = DBFunc.Load<DBSkill2Data>(Key);
        Skill2List = record.Skill2List ?? [];
        GachaCount = record.GachaCount;
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBSkill2Data { Skill2List = Skill2List, GachaCount = GachaCount });

    public void InitDefaults()
    {
    }

    public void CreateNotifiers()
    {
        Skill2ListNotifier = new BehaviorSubject<List<DBSkill2>>(Skill2List);
        GachaCountNotifier = new BehaviorSubject<int>(GachaCount);
        foreach (DBSkill2 skill in Skill2List) skill.SetNotifier();
    }

    public DBSkill2? FindSkill(int id)
    {
        // a plain loop: the HUD's skill slots read their cooldowns through it every frame
        foreach (DBSkill2 skill in Skill2List)
            if (skill.Id == id) return skill;
        return null;
    }
}
