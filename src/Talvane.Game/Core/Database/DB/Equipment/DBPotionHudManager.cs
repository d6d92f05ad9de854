using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.Type;
using R3;

namespace Com.Talvane.Core.DB.Equipment;

/// <summary>The potions on the HUD's potion slots and the potion cool-downs.</summary>
public sealed partial class DBPotionHudManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBPotionHudManager(DBCharacterManager character) => Character = character;

    public List<DBPotionHud> PotionHudList = [];
    public Dictionary<PotionBuffType, DateTime> PotionCoolTime = [];

    /// <summary>Publishes the live list on each slot change.</summary>
    public BehaviorSubject<List<DBPotionHud>> PotionHudListNotifier { get; private set; } = null!;

    public void Load(DBPotionHudData part)
    {
        PotionHudList = part.PotionHudList ?? [];
        PotionCoolTime = part.PotionCoolTime ?? [];
        CreateNotifiers();
    }

    public void CreateNotifiers() => PotionHudListNotifier = new BehaviorSubject<List<DBPotionHud>>(PotionHudList);

    public DBPotionHudData GetData() => new() { PotionHudList = PotionHudList, PotionCoolTime = PotionCoolTime };

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }

    /// <summary>Puts the potion on the slot, replacing what it held; the slot's entry moves to the end of the list.</summary>
    public void SetPotionSlot(int index, int itemId)
    {
        int at = PotionHudList.FindIndex(p => p.Index == index);
        if (at >= 0) PotionHudList.RemoveAt(at);
        PotionHudList.Add(new DBPotionHud(index, itemId));
        PotionHudListNotifier.OnNext(PotionHudList);
    }
}
